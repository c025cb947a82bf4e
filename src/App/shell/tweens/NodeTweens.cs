namespace Quillmere.App.SpriteAnimation;

/// <summary>A node's own tweens, bound to it. Each is added when first asked for, so templates need not list them.</summary>
public static class NodeTweens
{
    /// <summary>Just off 1, because a channel whose destination equals its value does not move.</summary>
    public const float BackToOne = 1.00001f;

    /// <summary>Just off 0, for the same reason.</summary>
    public const float BackToZero = 0.00001f;

    const float PressTime = 0.25f;

    public static SpriteColor ColorTween(this Node node) => Bound<SpriteColor, eColor>(node);

    public static SpritePosition PositionTween(this Node node) => Bound<SpritePosition, ePosition>(node);

    public static SpriteScale ScaleTween(this Node node) => Bound<SpriteScale, eScale>(node);

    public static SpriteRotate RotationTween(this Node node) => Bound<SpriteRotate, eRotation>(node);

    public static SpritePriority Priority(this Node node) => node.Find<SpritePriority>() ?? node.Add<SpritePriority>();

    /// <summary><see cref="SpritePriority.SetPriority"/>, for chaining after a clone.</summary>
    public static Node AtOrder(this Node node, int order)
    {
        node.Priority().SetPriority(order);
        return node;
    }

    /// <summary><see cref="SpritePriority.SetLayer"/>, for chaining after a clone.</summary>
    public static Node OnLayer(this Node node, string layer, int order)
    {
        node.Priority().SetLayer(layer, order);
        return node;
    }

    /// <summary>Makes the node white with alpha 0, ready to fade in or flash.</summary>
    public static Node Cleared(this Node node)
    {
        node.ColorTween().SetColor(Color.ClearWhite);
        return node;
    }

    /// <summary>The press effect of a white overlay: it flashes up and fades.</summary>
    public static void Flash(this Node overlay) =>
        overlay.Cleared().ColorTween().SetAnimation(eColor.A, BackToZero, 2, PressTime, 0, EASING_SPLINE, CALC_IN);

    /// <summary>The press effect of a picture button: its height leans towards <paramref name="towards"/> and returns.</summary>
    public static void Squash(this Node button, float towards = 0.8f, float time = PressTime)
    {
        var scale = button.ScaleTween();
        scale.SetScale(scale.GetScale() with { Y = 1 });
        scale.SetAnimation(eScale.Y, BackToOne, towards, time, 0, EASING_SPLINE, CALC_IN);
    }

    /// <summary>As <see cref="Squash"/>, in width as well as in height.</summary>
    public static void Squeeze(this Node button, float towards = 0.8f, float time = PressTime)
    {
        button.ScaleTween().SetScale(1, 1, 1);
        button.Squash(towards, time);
        button.Get<SpriteScale>().SetAnimation(eScale.X, BackToOne, towards, time, 0, EASING_SPLINE, CALC_IN);
    }

    /// <summary>Eases width and height out to a scale.</summary>
    public static void Grow(this Node node, float scale, float time, eEasingType curve)
    {
        node.ScaleTween().Ease(eScale.X, scale, time, curve, CALC_OUT);
        node.ScaleTween().Ease(eScale.Y, scale, time, curve, CALC_OUT);
    }

    static TTween Bound<TTween, TChannel>(Node node) where TTween : ChannelTween<TChannel>, new() where TChannel : struct, Enum
    {
        var tween = node.Find<TTween>() ?? node.Add<TTween>();
        tween.Init(node);
        return tween;
    }
}
