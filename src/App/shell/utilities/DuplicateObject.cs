namespace Quillmere.App;

public static class DuplicateObject
{
    /// <summary>A copy that lies exactly over the node, under the same parent.</summary>
    public static Node? Clone(Node? org) => org.IsAlive() ? org.Duplicate(org.Parent) : null;

    /// <summary>A copy of a canvas with its local placement, but without a parent.</summary>
    public static Canvas? CloneCanvas(Canvas? org) => org.IsAlive() ? org.Node.Duplicate().Get<Canvas>() : null;
}
