namespace Quillmere.App.SpriteAnimation;

/// <summary>Tints a node and its active descendants: sprites, meshes and texts. It starts from opaque white.</summary>
public sealed class SpriteColor() : LoopingTween<eColor>((int)eColor.MAX)
{
    Vector4 m_base = Vector4.One;
    bool m_alive = true;

    public float GetColor(eColor ch) => m_now[(int)ch];

    public Color GetColor() => Color.FromVector(m_now);

    public void SetColor(Color col) => Jump(m_base = col.ToVector(), ..);

    public void SetColor(uint argb) => SetColor(Color.FromArgb(argb));

    public void SetAlpha(float a) => Jump(new Vector4(a), (int)eColor.A..);

    /// <summary>Shows the last colour that was set, this much brighter or darker.</summary>
    public void MultiplyBright(float bright)
    {
        m_dest.W = m_now.W;
        Jump(m_base * bright, ..(int)eColor.A);
    }

    /// <summary>Has the node destroyed as soon as its alpha is exactly 0.</summary>
    public void VanishDeath() => m_alive = false;

    protected override Vector4 Bind(Node obj)
    {
        m_alive = true;
        return m_base = Vector4.One;
    }

    protected override void Apply(Node obj) => obj.ForEachBelow<Component, Color>(GetColor(), static (component, color) =>
    {
        if (component is SpriteView sprite) sprite.Tint = color;
        else if (component is MeshView { Material: { } material }) material.Color = color;
        else if (component is Label label) label.Color = color;
    });

    protected override void OnStep()
    {
        base.OnStep();
        if (!m_alive && m_now.W == 0) m_rObj?.Destroy();
    }
}
