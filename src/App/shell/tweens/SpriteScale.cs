/*
 * Writes the x, y and z channels of the looping tween to the node's LocalScale. Binding assumes
 * scale 1 without reading the node, so another scale set beforehand is overwritten at the first
 * apply.
 */
namespace Quillmere.App.SpriteAnimation;

/// <summary>Scales a node. It starts from scale 1.</summary>
public sealed class SpriteScale() : LoopingTween<eScale>((int)eScale.MAX)
{
    public float GetScale(eScale ch) => m_now[(int)ch];

    public Vector3 GetScale() => m_now.AsVector3();

    public void SetScale(Vector3 scale) => Jump(new Vector4(scale, 0), ..);

    public void SetScale(float x, float y, float z) => SetScale(new Vector3(x, y, z));

    protected override Vector4 Bind(Node obj) => new(Vector3.One, 0);

    protected override void Apply(Node obj) => obj.LocalScale = GetScale();
}
