namespace Quillmere.Platform;

/// <summary>A kinematic body in the plane: it goes where it is told and keeps its depth.</summary>
public sealed class Body2D : Component
{
    public Vector2 Position => Node.Position.XY();

    public void MoveTo(Vector2 position) => Node.Position = new Vector3(position, Node.Position.Z);

    public void TurnTo(float degrees) => Node.Rotation = degrees;
}
