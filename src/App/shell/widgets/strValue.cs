using System.Globalization;

namespace Quillmere.App.GameUI;

/// <summary>A counter drawn as a row of digit sprites, which may carry an icon on a plate.</summary>
public class strValue
{
    readonly List<int> m_ketavalue = [];
    List<FontSprite> m_sprite = [];
    Node? m_rPanel;
    Node? m_nowMat;
    int m_value;
    int m_type;
    int m_keta = 1;

    public int m_id;

    public void Init()
    {
        (m_rPanel, m_nowMat, m_sprite, m_id, m_value, m_keta) = (null, null, [], 0, 0, 1);
        m_ketavalue.Clear();
    }

    public void SetPanel(Node? obj, int type) => (m_rPanel, m_type) = (obj, type);

    /// <param name="keta">The number of digits, padded with zeros or cut to the lowest; negative for the value's own.</param>
    public void SetValue(int value, int keta)
    {
        m_value = value;
        m_keta = keta >= 0 ? keta : Math.Max(0, value).ToString(CultureInfo.InvariantCulture).Length;
        m_ketavalue.Clear();
        for (int rest = Math.Max(0, value); m_ketavalue.Count < m_keta; rest /= 10) m_ketavalue.Insert(0, rest % 10);
        UpdateMat();
    }

    /// <summary>Replaces the plate under the icon, if there is an icon. A count of 0 has a plate of its own.</summary>
    public virtual void UpdateMat()
    {
        if (!m_rPanel.IsAlive()) return;
        MGUiManager.instance.DestroyMat(m_nowMat);
        m_nowMat = MGUiManager.instance.CreateMat(m_value == 0 ? 1 : 0, m_rPanel.Position);
    }

    public int GetValue() => m_value;

    public int GetKeta() => m_keta;

    public int GetPanelType() => m_type;

    public Node? GetIcon() => m_rPanel;

    public Node? GetMat() => m_nowMat;

    /// <summary>A digit, counted from the most significant.</summary>
    public int GetKetaValue(int idx) => m_ketavalue.ElementAtOrDefault(idx);

    public void SetSprites(List<FontSprite> objs) => m_sprite = objs;

    public List<FontSprite> GetSprites() => m_sprite;

    /// <summary>Replaces the row of sprites by one for the current digits, from <paramref name="start"/> to the right.</summary>
    /// <returns>Where a further digit would stand.</returns>
    public Vector3 Draw(IReadOnlyList<Template> digitTiles, Vector3 start, float step, Node? parent)
    {
        UiManager.FreeSprites(m_sprite);
        SetSprites([.. m_ketavalue.Select((digit, i) => new FontSprite(digitTiles[digit].Clone(Place(i), parent), digit))]);
        return Place(m_ketavalue.Count);

        Vector3 Place(int index) => start.Offset(index * step, 0);
    }
}
