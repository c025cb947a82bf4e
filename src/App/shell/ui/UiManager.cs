namespace Quillmere.App;

/// <summary>
/// The UI layer that lasts for the whole run: fades, header, loading gauge, and the templates that dialogs clone.
/// </summary>
public sealed partial class UiManager : Manager<UiManager>
{
    public const string ScreenHolderName = "UI_screen";
    public const string UpperHolderName = "UI_upper";
    public const string LowerHolderName = "UI_lower";

    Node uiHolder = null!, uiHolder_u = null!, uiHolder_d = null!;
    int m_stackParam;

    protected override bool KeptAcrossScenes => true;

    /// <summary>Destroys the digits of a row. The list stays as it is.</summary>
    public static void FreeSprites(List<FontSprite>? lists) => lists?.ForEach(digit => digit.m_rObj.Destroy());

    public static void FreeObjects(IEnumerable<Node?>? lists)
    {
        foreach (var node in lists ?? []) node?.Destroy();
    }

    /// <summary>Builds the holders and the fade layers. The screen is covered until a scene fades in.</summary>
    public void Setup()
    {
        uiHolder = new Node(ScreenHolderName) { KeptAcrossScenes = true };
        uiHolder_u = new Node(UpperHolderName) { KeptAcrossScenes = true };
        uiHolder_d = new Node(LowerHolderName) { KeptAcrossScenes = true };
        CreateFadeLayers();
    }

    /// <summary>Leaves a value for the next scene.</summary>
    public void PushValue(int val) => m_stackParam = val;

    /// <summary>The value last pushed; reading does not clear it.</summary>
    public int PopValue() => m_stackParam;

    public Node CreateFont(int idx, Vector3 pos) => numFontTiles[idx].Clone(pos);

    public Template GetFontTiles(int idx) => numFontTiles[idx];

    public void DestroyResidentialObjects()
    {
        FreeObjects([uiHolder, uiHolder_u, uiHolder_d]);
        ClearFrame();
        Node.Destroy();
    }

    /// <summary>Does nothing: the layer holds nothing that belongs to one scene.</summary>
    public void Clear() { }

    /// <summary>Does nothing: the key timer follows the clock by itself.</summary>
    public void UpdateTimer(float sec) { }

    protected override void OnStep() => StepHeader();
}
