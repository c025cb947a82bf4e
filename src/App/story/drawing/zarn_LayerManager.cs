namespace Quillmere.App.zarn_plugin;

/// <summary>The object layer on which this frame's sprites are being put. Each capture takes one and moves it on.</summary>
public sealed class zarn_LayerManager : zarn_Singleton<zarn_LayerManager>
{
    const int First = 12;
    const int Last = 19;

    /// <summary>The bits of all the capture layers.</summary>
    public const int Mask = (1 << (Last + 1)) - (1 << First);

    int m_Layer = First;

    public int Layer => m_Layer;

    /// <summary>True while no capture has taken a layer in this frame.</summary>
    public bool Not() => m_Layer == First;

    public void Initialize() => m_Layer = First;

    public int Add()
    {
        int taken = m_Layer;
        m_Layer = Math.Min(taken + 1, Last);
        return taken;
    }
}
