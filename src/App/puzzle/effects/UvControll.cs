namespace Quillmere.App.Puzzle;

/// <summary>Steps a mesh's texture through the frames of a sheet.</summary>
public sealed class UvControll : Component
{
    Material? m_mat;
    Node? m_rObj;
    int m_tilex = 1, m_tiley = 1;
    float m_speed;

    /// <summary>How far through the sheet the animation is on each axis, from 0 to below 1.</summary>
    Vector2 m_offset;

    public void Init(Node obj)
    {
        (m_rObj, m_mat) = (obj, obj.Find<MeshView>()?.Material);
        (m_tilex, m_tiley, m_speed, m_offset) = (1, 1, 0, Vector2.Zero);
    }

    /// <summary>How many frames the sheet has across and down.</summary>
    public void SetSlice(int x, int y) => (m_tilex, m_tiley) = (x, y);

    /// <summary>Passes through the sheet in a second.</summary>
    public void SetSpeed(float speed) => m_speed = speed;

    /// <summary>Shows a frame, and goes on from there.</summary>
    public void SetOffset(int nx, int ny)
    {
        UpdateOffset(nx, ny);
        m_offset = CornerOf(nx, ny);
    }

    public void UpdateOffset(int x, int y) => m_mat?.Vectors[Material.OffsetName] = new Vector4(CornerOf(x, y), 0, 0);

    protected override void OnStep()
    {
        if (m_speed == 0 || !m_rObj.IsAlive()) return;
        m_offset += new Vector2(m_speed * World.FrameTime);
        m_offset -= new Vector2(MathF.Floor(m_offset.X), MathF.Floor(m_offset.Y));
        UpdateOffset((int)(m_offset.X * m_tilex), (int)(m_offset.Y * m_tiley));
    }

    Vector2 CornerOf(int x, int y) => new Vector2(x, y) / new Vector2(m_tilex, m_tiley);
}
