namespace Quillmere.Platform;

/// <summary>An upright rectangle, from its corner with the least x and y.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole of something, in fractions of it.</summary>
    public static Rect Unit => new(0, 0, 1, 1);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>A rectangle of that size with the origin at its pivot, a fraction from the left and the bottom.</summary>
    public static Rect Around(Vector2 pivot, Vector2 size) => Between(-pivot * size, (Vector2.One - pivot) * size);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Inflate(Vector2 margin) => Between(Min - margin, Max + margin);

    /// <summary>The part of this rectangle that <paramref name="fractions"/> marks out.</summary>
    public Rect Portion(Rect fractions) => Between(Min + fractions.Min * Size, Min + fractions.Max * Size);

    /// <summary>The least upright rectangle around this one after a transformation.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        var reach = (Vector2.Abs(new(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height) / 2;
        return Between(center - reach, center + reach);
    }
}
