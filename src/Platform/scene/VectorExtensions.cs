namespace Quillmere.Platform;

public static class VectorExtensions
{
    public static Vector2 XY(this Vector3 point) => new(point.X, point.Y);

    /// <summary>The point moved by <paramref name="x"/> to the right and <paramref name="y"/> upwards.</summary>
    public static Vector3 Offset(this Vector3 point, float x, float y) => new(point.X + x, point.Y + y, point.Z);

    public static Vector3 Offset(this Vector3 point, Vector2 by) => point.Offset(by.X, by.Y);
}
