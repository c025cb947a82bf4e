namespace Quillmere.App;

/// <summary>Reveals the text beside it, one character fading in after the other, a step for each rebuild of its mesh.</summary>
public sealed class zarn_FontController : Component, ITextEffect
{
    public const int VertexCount = 6;

    int m_Count;
    float m_Alpha;
    float m_Speed = 0.1f;
    bool m_IsFinish;
    bool m_Skip;
    bool m_Start;
    Label? m_Text;

    public bool IsFinish => m_IsFinish;

    /// <param name="characterTime">Seconds; 0 shows the whole text at once.</param>
    public void Reset(float characterTime)
    {
        (m_Count, m_Alpha, m_IsFinish, m_Skip, m_Start) = (0, 0, false, false, false);
        m_Speed = characterTime > 0 ? 1 / characterTime : 0;
        RequestRebuild();
    }

    public void Start()
    {
        m_Start = true;
        if (m_Speed == 0) Skip();
    }

    public void Skip() => m_Skip = true;

    public void RequestRebuild() => (m_Text ??= Node.Get<Label>()).RequestRebuild();

    public void ModifyMesh(Span<TextVertex> vertices)
    {
        if (m_IsFinish) return;

        // Taken before a skip, which therefore shows at the next rebuild.
        int revealed = VertexCount * m_Count;
        if (m_Skip && m_Start) (m_Count, m_Skip) = (vertices.Length, false);

        byte fading = (byte)(m_Alpha * byte.MaxValue);
        for (int i = 0; i < vertices.Length; i++)
        {
            byte alpha = i < revealed ? byte.MaxValue : i < revealed + VertexCount ? fading : byte.MinValue;
            vertices[i].Color = vertices[i].Color with { A = alpha };
        }

        if (revealed >= vertices.Length)
        {
            (m_IsFinish, m_Count) = (true, 0);
        }
        else if (m_Start)
        {
            m_Alpha += m_Speed * World.FrameTime;
            if (m_Alpha >= 1) (m_Count, m_Alpha) = (m_Count + 1, 0);
        }
    }
}
