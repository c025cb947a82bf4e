namespace Quillmere.Platform;

/// <summary>A named place in the scene tree that carries components.</summary>
public sealed partial class Node : SceneObject
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;

    /// <summary>Makes an empty node at the origin of its parent, or of the current scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Parent = parent;
        IsActiveInTree = parent?.IsActiveInTree ?? true;
        Siblings.Add(this);
        if (parent is { IsDestroyed: true }) Destroy();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The object layer, 0 to 31, by which cameras choose what they draw.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>An inactive node and all below it is not drawn, stepped, touched or found. Its routines go on.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    public bool IsActiveInTree { get; private set; }

    /// <summary>Whether this node, while it is a root, survives scene loads together with its children.</summary>
    public bool KeptAcrossScenes { get; set; }

    List<Node> Siblings => Parent?.children ?? World.RootList;

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);

        // On a destroyed node it would never step, yet count as alive and keep its routines for ever.
        if (IsDestroyed) component.IsDestroyed = true;
        else World.Register(component);
        return component;
    }

    /// <summary>The node's component of that type, which it must have.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The node's component of that type, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && (IsDestroyed || !component.IsDestroyed)) return match;
        }

        return null;
    }

    /// <summary>The components of that type on this node and its active descendants, parents first. Allocates nothing.</summary>
    public void ForEachBelow<T, TState>(TState state, Action<T, TState> visit) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed) visit(match, state);
        }

        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].active) children[i].ForEachBelow(state, visit);
        }
    }

    /// <summary>The components of that type on this node and its active descendants, parents first.</summary>
    public List<T> FindAllBelow<T>() where T : class
    {
        var found = new List<T>();
        ForEachBelow<T, List<T>>(found, static (match, list) => list.Add(match));
        return found;
    }

    public T? FindBelow<T>() where T : class => FindAllBelow<T>().FirstOrDefault();

    /// <summary>The nearest component of that type on this node or an ancestor.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The direct child of that name, active or not.</summary>
    public Node? FindChild(string name) => children.Find(child => child.Name == name);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node? ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Moves the node under another one, or to the top level, leaving it where and as it is in the world.</summary>
    public Node SetParent(Node? parent)
    {
        if (IsDestroyed || parent == Parent) return this;
        if (parent is not null && parent.IsWithin(this)) throw new ArgumentException($"'{Name}' cannot lie below itself.");

        var (position, rotation, scale) = (Position, Rotation, LocalScale * InheritedScale);
        Siblings.Remove(this);
        Parent = parent.IsAlive() ? parent : null;
        Siblings.Add(this);
        (Position, Rotation, LocalScale) = (position, rotation, scale / InheritedScale);
        RefreshActivity();

        // Whatever is handed to a destroyed parent would otherwise stay in the scene without an owner.
        if (parent is { IsDestroyed: true }) Destroy();
        return this;
    }

    /// <summary>Makes this the last of its siblings, so that it is drawn over those that sort alike.</summary>
    public void MoveToFront()
    {
        if (Siblings.Remove(this)) Siblings.Add(this);
    }

    /// <summary>A copy of this node and all below it as it looks now, with the same local placement.</summary>
    public Node Duplicate(Node? parent = null)
    {
        using var creation = World.DeferCreation();
        var copy = CopyUnder(parent);
        copy.Name += Template.CloneSuffix;
        return copy;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        for (int i = 0; i < components.Count; i++) components[i].DestroyWithNode();
        while (children.Count > 0) children[0].DestroyNow();
        IsDestroyed = true;
        IsActiveInTree = false;
        Siblings.Remove(this);
    }

    internal void Detach(Component component) => components.Remove(component);

    Node CopyUnder(Node? parent)
    {
        var copy = new Node(Name, parent)
        {
            Tag = Tag,
            Layer = Layer,
            Active = active,
            LocalPosition = LocalPosition,
            LocalAngles = LocalAngles,
            LocalScale = LocalScale,
        };
        foreach (var component in components.Where(component => !component.IsDestroyed)) copy.Add(component.CreateCopy());
        foreach (var child in children) child.CopyUnder(copy);
        return copy;
    }

    void RefreshActivity()
    {
        bool inTree = active && !IsDestroyed && (Parent?.IsActiveInTree ?? true);
        if (inTree == IsActiveInTree) return;
        IsActiveInTree = inTree;
        for (int i = 0; i < components.Count; i++) components[i].ReportLiveness();
        for (int i = 0; i < children.Count; i++) children[i].RefreshActivity();
    }
}
