namespace Quillmere.App;

/// <summary>Makes one frame of three tiles: the middle one is stretched, and the top one carries the other two.</summary>
public sealed class DialogLayouter
{
    Node[] m_parts = [];
    float m_height, m_realHeight;
    Vector3 m_pos1, m_pos2, m_pos3;

    /// <param name="objs">The top, middle and bottom tile, cloned at one point.</param>
    public void Calc(Node[]? objs, float height)
    {
        if (objs is not [var top, var middle, var bottom]) return;
        m_parts = objs;
        foreach (var lower in m_parts.Skip(1)) lower.SetParent(top);

        m_realHeight = height;
        m_height = height - (HeightOf(top) ?? 0) - (HeightOf(bottom) ?? 0);
        (m_pos1, m_pos2, m_pos3) = (Vector3.Zero, Vector3.Zero, new Vector3(0, -m_height, 0));
        middle.ScaleTween().SetScale(1, m_height / (HeightOf(middle) ?? 1), 1);
        bottom.PositionTween().SetPosition(bottom.Position + m_pos3);
    }

    public float GetHeight() => m_realHeight;

    public Vector3 GetOffset(int idx) => idx switch { 0 => m_pos1, 1 => m_pos2, 2 => m_pos3, _ => Vector3.Zero };

    static float? HeightOf(Node tile) => tile.Find<SpriteView>()?.Sprite?.Bounds.Height;
}
