/*
 * Applies one common shift to the drawables below the bound node, so the gaps between their orders
 * survive, while a Canvas takes the requested order itself.
 */
namespace Quillmere.App.SpriteAnimation;

/// <summary>Moves a node and its active descendants in the drawing order, keeping their order among themselves.</summary>
public sealed class SpritePriority : Component
{
    Node? m_rObj;

    public void Init(Node obj) => m_rObj ??= obj;

    public void SetLayer(string name, int order)
    {
        foreach (var drawable in Drawables()) drawable.SortingLayer = name;
        SetPriority(order);
    }

    public void SetPriority(int order)
    {
        // The first drawable that is not a Canvas sets the shift: with orders 3 and 5, asking for
        // 10 shifts by 7 and gives 10 and 12.
        int shift = order - GetPriority();
        foreach (var drawable in Drawables()) drawable.SortingOrder = drawable is Canvas ? order : drawable.SortingOrder + shift;
    }

    public int GetPriority() => Drawables().Find(drawable => drawable is not Canvas)?.SortingOrder ?? 0;

    protected override void OnCreate() => Init(Node);

    List<Drawable> Drawables() => m_rObj.IsAlive() ? m_rObj.FindAllBelow<Drawable>() : [];
}
