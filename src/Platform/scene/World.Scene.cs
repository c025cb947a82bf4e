namespace Quillmere.Platform;

public sealed partial class World
{
    readonly List<Component> components = [];
    readonly List<Component> uncreated = [];
    readonly List<SceneObject> doomed = [];
    string? requestedScene;
    int openRecipes;

    public string SceneName { get; private set; } = "";

    /// <summary>How many scenes have been loaded, the current one included.</summary>
    public int SceneLoads { get; private set; }

    public IReadOnlyList<Node> Roots => RootList;

    /// <summary>The scene's main camera, which every scene has.</summary>
    public Camera MainCamera => FindMainCamera() ?? throw new InvalidOperationException($"'{SceneName}' has no main camera.");

    internal List<Node> RootList { get; } = [];

    internal Camera? KnownMainCamera { get; set; }

    /// <summary>Replaces the scene at the end of the frame. Of several requests in one frame the last one counts.</summary>
    public void LoadScene(string name) =>
        requestedScene = App.Scenes.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene '{name}'.");

    /// <summary>The first active node of that name; "Parent/Child" also names its nearest ancestors.</summary>
    public Node? FindNode(string path)
    {
        string[] names = path.Split('/');
        return ActiveNodes().FirstOrDefault(node => Matches(node, names));

        static bool Matches(Node? node, ReadOnlySpan<string> names) =>
            names.IsEmpty || (node?.Name == names[^1] && Matches(node.Parent, names[..^1]));
    }

    public List<Node> FindTagged(string tag) => [.. ActiveNodes().Where(node => node.Tag == tag)];

    /// <summary>All active nodes in tree order, parents first.</summary>
    public IEnumerable<Node> ActiveNodes()
    {
        return RootList.SelectMany(Below);

        static IEnumerable<Node> Below(Node node) => node.Active ? node.Children.SelectMany(Below).Prepend(node) : [];
    }

    /// <summary>All live components of a type, in tree order.</summary>
    public List<T> FindAll<T>() where T : Component
    {
        var found = new List<T>();
        CollectLive(found);
        return found;
    }

    internal Camera? FindMainCamera() => KnownMainCamera.IsAlive() ? KnownMainCamera : null;

    internal void CollectLive<T>(List<T> into) where T : Component
    {
        into.Clear();
        foreach (var root in RootList)
        {
            root.ForEachBelow<T, List<T>>(into, static (component, list) =>
            {
                if (component.IsLive) list.Add(component);
            });
        }
    }

    internal int SortingLayerIndex(string name)
    {
        for (int i = 0; i < App.SortingLayers.Count; i++)
        {
            if (App.SortingLayers[i] == name) return i;
        }

        throw new ArgumentException($"There is no sorting layer '{name}'.");
    }

    internal void Register(Component component)
    {
        components.Add(component);
        if (openRecipes > 0) uncreated.Add(component);
        else component.Create();
    }

    /// <summary>Holds back creation hooks until the scope ends, so that they see a finished node.</summary>
    internal CreationScope DeferCreation()
    {
        openRecipes++;
        return new CreationScope(this);
    }

    internal void DestroyLater(SceneObject thing)
    {
        if (!thing.IsDestroyed) doomed.Add(thing);
    }

    void DestroyDoomed()
    {
        if (doomed.Count == 0) return;
        for (int i = 0; i < doomed.Count; i++) doomed[i].DestroyNow();
        doomed.Clear();
        components.RemoveAll(static component => component.IsDestroyed);
    }

    void DestroyRoots(Predicate<Node> goes)
    {
        // What a destruction hook or a finally block makes still belongs to the scene that ends.
        while (RootList.Exists(goes))
        {
            doomed.AddRange(RootList.FindAll(goes));
            DestroyDoomed();
        }
    }

    void LoadRequestedScene()
    {
        if (requestedScene is not { } name) return;
        requestedScene = null;
        DestroyRoots(static root => !root.KeptAcrossScenes);
        SceneName = name;
        SceneLoads++;
        using var creation = DeferCreation();
        Guard(App.Scenes[name]);
    }

    internal readonly struct CreationScope(World world) : IDisposable
    {
        public void Dispose()
        {
            if (--world.openRecipes > 0) return;
            Component[] waiting = [.. world.uncreated];
            world.uncreated.Clear();
            foreach (var component in waiting) component.Create();
        }
    }
}
