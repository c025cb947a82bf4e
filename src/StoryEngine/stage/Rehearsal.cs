namespace Quillmere.StoryEngine;

/// <summary>
/// A renderer uploads a texture, and compiles a way of painting, when it first meets them, which can stall it for many
/// frames. So before a chapter fades in, a dot is painted with every picture and in every way.
/// </summary>
static class Rehearsal
{
    /// <summary>A host that has fallen behind shows only the last of several frames.</summary>
    public const float Time = 0.1f;

    static readonly Box Dot = new(0, 0, 2, 2);

    public static void Paint(Painter painter, PictureShelf pictures, SceneChange change)
    {
        PaintEveryPicture(painter, pictures, sepia: 0);
        change.Capture();

        int any = pictures.Interface(InterfacePictures.Window).Texture;
        foreach (float sepia in (ReadOnlySpan<float>)[0, 1])
        {
            PaintEveryPicture(painter, pictures, sepia);
            painter.Paint(Dot, new Brush { Texture = any, Rule = any, Sepia = sepia });
        }
    }

    static void PaintEveryPicture(Painter painter, PictureShelf pictures, float sepia)
    {
        var brush = new Brush { Sepia = sepia };
        painter.Paint(Dot, brush);
        painter.Paint(Dot, brush with { Texture = pictures.Interface(InterfacePictures.Window).Texture, Opaque = true });
        foreach (var picture in pictures.All) painter.Paint(Dot, brush with { Texture = picture.Texture });
    }
}
