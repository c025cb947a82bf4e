namespace Quillmere.App.SpriteAnimation;

/// <summary>Moves a node in the world, through its bodies if it has any. It starts from where the node is when bound.</summary>
public sealed class SpritePosition() : LoopingTween<ePosition>((int)ePosition.MAX)
{
    Body3D? m_rb3d;
    Body2D? m_rb2d;

    public float GetPosition(ePosition ch) => m_now[(int)ch];

    public Vector3 GetPosition() => m_now.AsVector3();

    public void SetPosition(Vector3 pos) => Jump(new Vector4(pos, 0), ..);

    protected override Vector4 Bind(Node obj)
    {
        (m_rb3d, m_rb2d) = (obj.Find<Body3D>(), obj.Find<Body2D>());
        return new Vector4(obj.Position, 0);
    }

    protected override void Apply(Node obj)
    {
        m_rb3d?.MoveTo(GetPosition());
        if (m_rb2d is not null) m_rb2d.MoveTo(GetPosition().XY());
        else obj.Position = GetPosition();
    }
}
