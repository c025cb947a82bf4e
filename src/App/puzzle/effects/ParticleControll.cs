/*
 * Moves a node through its 2D or 3D body by simple integration: each step applies velocity, then
 * acceleration, then spin, and takes the frame's time off its life. Init must come first, because
 * it finds the parts that the setters work on and clears all motion. SetLife starts the movement,
 * and the node is destroyed when that life runs out.
 */
namespace Quillmere.App.Puzzle;

/// <summary>Lets a mesh with a body drift, tumble and fade until its life is over.</summary>
public sealed class ParticleControll : Component
{
    const int Order = 20;

    Node? m_rObj;
    Body3D? m_rb;
    Body2D? m_rb2;
    Material? m_mat;
    /// <summary>
    /// Velocity, acceleration, the angle reached so far, and the spin that adds to it.
    /// </summary>
    Vector3 m_vec, m_acc, m_rot, m_drot;
    float m_life, m_lmax;
    bool m_fade;
    SpritePriority? m_pri;

    /// <summary>
    /// A total life of zero is what holds the particle still until SetLife.
    /// </summary>
    public void Init(Node obj)
    {
        (m_rObj, m_rb, m_rb2, m_mat) = (obj, obj.Find<Body3D>(), obj.Find<Body2D>(), obj.Find<MeshView>()?.Material);
        m_pri = obj.Priority();
        m_pri.SetLayer(SortingLayers.FrontEffects, Order);
        m_vec = m_acc = m_rot = m_drot = Vector3.Zero;
        (m_lmax, m_fade) = (0, true);
    }

    /// <summary>
    /// Goes through the bodies, so a node that has neither stays where it is.
    /// </summary>
    public void SetPosition(float x, float y, float z)
    {
        m_rb?.MoveTo(new Vector3(x, y, z));
        m_rb2?.MoveTo(new Vector2(x, y));
    }

    public void SetScale(float x, float y, float z) => m_rObj?.LocalScale = new Vector3(x, y, z);

    public void SetColor(float r, float g, float b) => m_mat?.Color = new Color(r, g, b);

    public void SetVector(float x, float y, float z) => m_vec = new Vector3(x, y, z);

    public void SetAcceleration(float x, float y, float z) => m_acc = new Vector3(x, y, z);

    /// <summary>Starts tumbling afresh, in degrees a second about each axis.</summary>
    public void SetRot(float x, float y, float z) => (m_rot, m_drot) = (Vector3.Zero, new Vector3(x, y, z));

    /// <summary>The particle stands still until it is given a life.</summary>
    public void SetLife(float lifetime, bool fading) => (m_life, m_lmax, m_fade) = (lifetime, lifetime, fading);

    public void Kill() => m_rObj?.Destroy();

    protected override void OnStep()
    {
        // The node may be another than this component's own, and may be gone already.
        if (!m_rObj.IsAlive() || (m_rb is null && m_rb2 is null) || m_lmax <= 0) return;

        var position = m_rObj.Position + m_vec * World.FrameTime;
        SetPosition(position.X, position.Y, position.Z);
        m_vec += m_acc * World.FrameTime;
        m_rot += m_drot * World.FrameTime;
        if (m_rb is not null) m_rb.TurnTo(m_rot);
        else m_rb2?.TurnTo(m_rot.Z);

        m_life -= World.FrameTime;
        // With fading, opacity is the share of life left: 0.5 of 2 seconds gives 0.25.
        if (m_life < 0) Kill();
        else m_mat?.Color = m_mat.Color with { A = m_fade ? m_life / m_lmax : 1 };
    }
}
