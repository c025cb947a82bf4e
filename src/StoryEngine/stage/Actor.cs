/*
 * Four glides hold the moving state: position, presence, dimness and the change of face. Show,
 * Wear, Dim and Leave send them towards new targets, Step advances them by the elapsed seconds and
 * Paint reads their values. Leave starts a fade, and once it has finished IsGone turns true; a
 * Show before then brings the character back.
 */
namespace Quillmere.StoryEngine;

/// <summary>A character on the stage: slides in, changes face, dims while another speaks, and fades away.</summary>
sealed class Actor
{
    const float EntranceTime = 0.45f;
    const float EntranceDistance = 36;
    const float MoveTime = 0.5f;
    const float FaceTime = 0.16f;
    const float DimTime = 0.25f;

    readonly Glide x;
    readonly Glide presence = new();
    readonly Glide dimness = new();
    readonly Glide faceChange = new(1);
    Picture face;
    Picture formerFace;

    public Actor(string name, Picture face, Place place)
    {
        Name = name;
        this.face = formerFace = face;
        // Starts 36 design pixels to the left of a left place, or to the right of the others, for
        // Show to slide in from.
        x = new Glide(Layout.CentreOf(place) + (place == Place.Left ? -EntranceDistance : EntranceDistance));
        Show(place);
    }

    public string Name { get; }
    public bool IsLeaving => presence.Target == 0;
    public bool IsGone => IsLeaving && presence.AtRest;

    public void Show(Place? place)
    {
        presence.To(1, EntranceTime);
        if (place is { } wanted) x.To(Layout.CentreOf(wanted), MoveTime);
    }

    public void Wear(Picture expression)
    {
        if (expression == face) return;

        (formerFace, face) = (face, expression);
        // While the character is not fully present, a new face starts no cross-fade.
        if (presence.Value < 1) return;
        // Glide.To ignores a target that it already has, and this glide's target is 1, so it must
        // first jump to 0.
        faceChange.Jump(0);
        faceChange.To(1, FaceTime);
    }

    public void Dim(bool dim) => dimness.To(dim ? 1 : 0, DimTime);

    public void Leave() => presence.To(0, EntranceTime);

    public void Step(float seconds)
    {
        x.Step(seconds);
        presence.Step(seconds);
        dimness.Step(seconds);
        faceChange.Step(seconds);
    }

    public void Paint(Painter painter, float sepia, float opacity)
    {
        float alpha = presence.Value * opacity;
        var centre = new Vector2(x.Value, Layout.Height - face.Size.Y / 2);
        var brush = new Brush { Tint = Vector3.Lerp(Vector3.One, Palette.Shade, dimness.Value), Sepia = sepia };
        // The former face stays at full strength beneath the new one. Halfway, with both at 0.5,
        // the two would cover only 0.75 and let the background through.
        if (!faceChange.AtRest)
        {
            painter.Paint(formerFace.Around(centre), brush with { Texture = formerFace.Texture, Alpha = alpha });
        }

        painter.Paint(face.Around(centre), brush with { Texture = face.Texture, Alpha = alpha * faceChange.Value });
    }
}
