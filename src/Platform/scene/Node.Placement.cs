namespace Quillmere.Platform;

public sealed partial class Node
{
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Degrees about x, y and z, applied in that order. Turning about x or y foreshortens the flat picture.</summary>
    public Vector3 LocalAngles { get; set; }

    /// <summary>The position in the world: y is up, and a greater z lies further back.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : new(Parent.ToWorld(LocalPosition.XY()), Parent.Position.Z + LocalPosition.Z);
        set => LocalPosition = Parent is null ? value : new(Parent.ToLocal(value.XY()), value.Z - Parent.Position.Z);
    }

    /// <summary>The counter-clockwise turn in the world, in degrees.</summary>
    public float Rotation
    {
        get => LocalAngles.Z + (Parent?.Rotation ?? 0);
        set => LocalAngles = LocalAngles with { Z = value - (Parent?.Rotation ?? 0) };
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal Matrix3x2 LocalMatrix => MatrixWith(LocalScale);

    // An axis scaled to zero cannot be undone. It counts as unscaled, so that what is
    // placed under a collapsed parent stands right once the parent has grown.
    Vector3 InvertibleScale => new(OneIfZero(LocalScale.X), OneIfZero(LocalScale.Y), OneIfZero(LocalScale.Z));

    Vector3 InheritedScale => Parent is null ? Vector3.One : Parent.InvertibleScale * Parent.InheritedScale;

    Matrix3x2 InvertibleMatrix => MatrixWith(InvertibleScale) * (Parent?.InvertibleMatrix ?? Matrix3x2.Identity);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, InvertibleMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(InvertibleMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    static float OneIfZero(float scale) => MathF.Abs(scale) < 1e-6f ? 1 : scale;

    Matrix3x2 MatrixWith(Vector3 scale)
    {
        var matrix = Matrix3x2.CreateScale(scale.XY());
        if (LocalAngles != Vector3.Zero)
        {
            var (sin, cos) = Vector3.SinCos(Vector3.DegreesToRadians(LocalAngles));
            matrix *= new Matrix3x2(cos.Y, 0, sin.X * sin.Y, cos.X, 0, 0) * new Matrix3x2(cos.Z, sin.Z, -sin.Z, cos.Z, 0, 0);
        }

        matrix.Translation = LocalPosition.XY();
        return matrix;
    }
}
