namespace Quillmere.StoryEngine;

/// <summary>A texture of the app's, and the part of the picture's design size that it covers.</summary>
sealed record Picture(int Texture, Vector2 Size, Box Covered)
{
    /// <summary>Where the texture goes when the whole picture is centred on a point.</summary>
    public Box Around(Vector2 centre, float scale = 1) => new(
        centre.X + (Covered.X - Size.X / 2) * scale,
        centre.Y + (Covered.Y - Size.Y / 2) * scale,
        Covered.Width * scale,
        Covered.Height * scale);
}
