namespace Quillmere.Platform;

/// <summary>A kinematic body that can also tumble about the x and y axes.</summary>
public sealed class Body3D : Component
{
    public Vector3 Position => Node.Position;

    public void MoveTo(Vector3 position) => Node.Position = position;

    /// <summary>Turns to the given degrees about x, then y, then z.</summary>
    public void TurnTo(Vector3 angles)
    {
        Node.LocalAngles = angles;
        Node.Rotation = angles.Z;
    }
}
