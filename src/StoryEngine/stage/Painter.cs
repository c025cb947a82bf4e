/*
 * Paint turns a box and a brush into one sprite and picks among the host's four render calls by
 * whether the brush has sepia, a wipe, both or neither. The flags worked out there also choose the
 * pool and the shader key, so these choices have to change together. EndFrame and Release go to
 * both pools, since a frame can draw from either.
 */
namespace Quillmere.StoryEngine;

/// <summary>Paints a frame back to front, in design pixels, with the app's sprites.</summary>
sealed class Painter(Host host)
{
    const float SepiaGreen = 0.88f;
    const float SepiaBlue = 0.7f;
    const float WipeSoftness = 0.22f;

    /// <summary>
    /// Maps x from 0..Width to -1..1 and y from 0..Height to 1..-1, because design pixels count
    /// downwards and clip space upwards.
    /// </summary>
    static readonly float[] DesignToClip =
    [
        2f / Layout.Width, 0, 0, -1,
        0, -2f / Layout.Height, 0, 1,
        0, 0, 1, 0,
        0, 0, 0, 1,
    ];

    // A sprite that has had a texture cannot be given none, so plain colours have sprites of their own.
    readonly SpritePool textured = new(host, "picture");
    readonly SpritePool plain = new(host, "colour");

    public void Paint(Picture picture, Vector2 centre, float alpha = 1, float scale = 1) =>
        Paint(picture.Around(centre, scale), new Brush { Texture = picture.Texture, Alpha = alpha });

    public void Paint(Box box, in Brush brush)
    {
        // An invisible quad returns before Take, so it uses up no sprite.
        if (brush.Alpha <= 0) return;

        var (a, r, g, b) = (brush.Alpha, brush.Tint.X, brush.Tint.Y, brush.Tint.Z);
        var (hasTexture, isSepia, isWiped) = (brush.Texture != 0, brush.Sepia > 0, brush.Rule != 0);
        var uv = brush.Source;
        // Corners run top left, top right, bottom left, bottom right in all three arrays, and each
        // colour starts with alpha.
        var quad = new SpriteQuad
        {
            Mvp = DesignToClip,
            Texture = brush.Texture,
            Vertex = stackalloc float[]
            {
                box.Left, box.Top, 0, box.Right, box.Top, 0, box.Left, box.Bottom, 0, box.Right, box.Bottom, 0,
            },
            Color = stackalloc float[] { a, r, g, b, a, r, g, b, a, r, g, b, a, r, g, b },
            TexCoord = stackalloc float[] { uv.Left, uv.Top, uv.Right, uv.Top, uv.Left, uv.Bottom, uv.Right, uv.Bottom },
            Offset = brush.Offset,
            ShaderKey = SpriteShaders.Key(isWiped, isSepia, hasTexture, blended: !brush.Opaque),
        };
        // The first three values serve sepia and the last four the wipe, so that each render call
        // can take a slice; a value added in between would shift the slices.
        ReadOnlySpan<float> effects =
            [brush.Sepia, SepiaGreen, SepiaBlue, brush.Wiped, WipeSoftness, brush.RuleReversed ? 1 : 0, 0];

        int sprite = (hasTexture ? textured : plain).Take();
        if (isSepia && isWiped) host.Sprites.RenderSepiaTransitionSprite(sprite, quad, brush.Rule, effects);
        else if (isWiped) host.Sprites.RenderTransitionSprite(sprite, quad, brush.Rule, effects[3..]);
        else if (isSepia) host.Sprites.RenderSepiaSprite(sprite, quad, effects[..3]);
        else host.Sprites.RenderSprite(sprite, quad);
    }

    public void EndFrame()
    {
        textured.EndFrame();
        plain.EndFrame();
    }

    public void Release()
    {
        textured.Release();
        plain.Release();
    }
}
