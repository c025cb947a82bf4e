namespace Quillmere.Platform;

/// <summary>A recipe for a node. It holds no state of a world, so it can be a static value.</summary>
public class Template(string name, Action<Node> recipe)
{
    internal const string CloneSuffix = "(Clone)";

    /// <summary>A template of a node that carries just one new <typeparamref name="T"/>.</summary>
    public static Template<T> Of<T>() where T : Component, new() => new(typeof(T).Name, node => node.Add<T>());

    /// <summary>Runs the recipe at a world position, then the creation hooks of all that it added.</summary>
    public Node Clone(Vector3 position = default)
    {
        using var creation = World.Current.DeferCreation();
        var node = new Node(name + CloneSuffix) { Position = position };
        recipe(node);
        return node;
    }

    /// <summary>Clones at a world position and hands the clone to a parent.</summary>
    public Node Clone(Vector3 position, Node? parent) => Clone(position).SetParent(parent);

    /// <summary>This template with a further step at the end of its recipe.</summary>
    public Template With(Action<Node> step) => new(name, recipe + step);
}

/// <summary>A template whose node is known by one of its components.</summary>
public sealed class Template<T>(string name, Action<Node> recipe) : Template(name, recipe) where T : Component
{
    public new T Clone(Vector3 position = default) => base.Clone(position).Get<T>();

    public new T Clone(Vector3 position, Node? parent) => base.Clone(position, parent).Get<T>();
}
