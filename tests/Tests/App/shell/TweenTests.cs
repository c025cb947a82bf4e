/*
 * Checks the easing curves by number and the node animations by stepping frames. The curve test
 * creates an EasingValue and asks it for single moments, so no time passes there. The other tests
 * start an effect on a node of an empty stage and let the stage advance it. The last one covers
 * sorting orders when a whole node moves to another layer.
 */
using Quillmere.App;
using Quillmere.App.Easing;
using Quillmere.App.SpriteAnimation;
using Quillmere.Platform;
using static Quillmere.App.Easing.eEasingCalc;
using static Quillmere.App.Easing.eEasingType;

namespace Quillmere.Tests.ShellTests;

public sealed class TweenTests : IDisposable
{
    readonly Stage stage = Stage.Empty();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The run goes from 10 to 20 in 2 seconds, so 0.6 is 0.3 of the way. Quad in gives 10 + 10 ×
    /// 0.09 = 10.9 and quad out 10 + 10 × 0.51 = 15.1. The spline uses the 40 as its control point:
    /// 0.49 × 10 + 0.42 × 40 + 0.09 × 20 = 23.5.
    /// </summary>
    [Theory]
    [InlineData(EASING_LINEAR, 13f, 13f, 13f, 16.5f)]
    [InlineData(EASING_SWING, 12.0611f, 12.0611f, 12.0611f, 17.27f)]
    [InlineData(EASING_QUAD, 10.9f, 15.1f, 11.8f, 17.55f)]
    [InlineData(EASING_CUBIC, 10.27f, 16.57f, 11.08f, 18.285f)]
    [InlineData(EASING_QUART, 10.081f, 17.599f, 10.648f, 18.7995f)]
    [InlineData(EASING_QUINT, 10.0243f, 18.3193f, 10.3888f, 19.1596f)]
    [InlineData(EASING_SIN, 11.0899f, 14.5399f, 12.0611f, 17.27f)]
    [InlineData(EASING_CIRC, 10.4606f, 17.1414f, 11f, 18.5707f)]
    [InlineData(EASING_ELASTIC, 9.9609f, 18.75f, 10.2394f, 20.3125f)]
    [InlineData(EASING_BOUNCE, 10.6938f, 16.8062f, 10.45f, 18.4031f)]
    [InlineData(EASING_BACK, 9.198f, 19.0713f, 9.2117f, 20.1923f)]
    [InlineData(EASING_EXPO, 10.0781f, 18.75f, 10.3125f, 19.375f)]
    [InlineData(EASING_SPLINE, 23.5f, 23.5f, 23.5f, 27.875f)]
    public void Curves_pass_through_their_known_values(
        eEasingType type, float easeIn, float easeOut, float firstHalf, float secondHalf)
    {
        Assert.Equal(easeIn, ValueAt(0.6f, CALC_IN), 1e-3);
        Assert.Equal(easeOut, ValueAt(0.6f, CALC_OUT), 1e-3);
        Assert.Equal(firstHalf, ValueAt(0.6f, CALC_INOUT), 1e-3);
        Assert.Equal(secondHalf, ValueAt(1.3f, CALC_INOUT), 1e-3);
        // The ends must be exact for all the types listed, also for those that overshoot on the
        // way.
        Assert.Equal((10, 20), (ValueAt(0, CALC_OUT), ValueAt(2, CALC_IN)));

        float ValueAt(float time, eEasingCalc calc)
        {
            var run = new EasingValue();
            run.Init(10, 20, 40, 2, type, calc);
            return run.Calc(time);
        }
    }

    [Fact]
    public void A_press_effect_dips_and_lands_exactly()
    {
        var button = new Node("Button");

        button.Squash();
        stage.Step(8);
        Assert.InRange(button.LocalScale.Y, 0.89f, 0.91f);
        stage.Step(8);

        // Compared without tolerance: the last frame has to set the end value itself, not stop
        // close to it.
        Assert.Equal(1.00001f, button.LocalScale.Y);
    }

    [Fact]
    public void A_ping_pong_goes_on_until_a_setter_ends_it_and_a_vanishing_node_goes_at_zero()
    {
        var view = new Node("Glow").Add<SpriteView>();
        var color = view.Node.ColorTween();
        color.SetLoopAnimation(eColor.A, 0.25f, 0, 2, 0, EASING_SIN, CALC_INOUT);

        stage.WaitUntil(() => view.Tint.A == 0.25f, seconds: 1.05f);
        stage.WaitUntil(() => view.Tint.A == 1, seconds: 1.05f);
        // Setting the alpha ends the loop, which would otherwise overwrite it. The tiny value is
        // not zero yet, so the node has to outlive the ten frames after VanishDeath.
        color.SetAlpha(1e-5f);
        color.VanishDeath();
        stage.Step(10);
        Assert.True(view.IsAlive());

        color.SetAlpha(0);
        stage.Step();
        Assert.False(view.IsAlive());
    }

    [Fact]
    public void A_new_layer_keeps_the_orders_within_a_node()
    {
        var parent = Tiles.Blank("Parent", SortingLayers.Back, 3).Clone();
        var child = Tiles.Blank("Child", SortingLayers.Back, 5).Clone(Vector3.Zero, parent).Get<SpriteView>();
        var canvas = Tiles.Canvas(SortingLayers.Back, 9).Clone(Vector3.Zero, parent);

        parent.OnLayer(SortingLayers.Dialog, 80);

        // The child was 5 - 3 = 2 above its parent and keeps that distance, 80 + 2 = 82, whereas
        // the canvas takes the new order 80 itself.
        Assert.Equal((SortingLayers.Dialog, 82, 80), (child.SortingLayer, child.SortingOrder, canvas.SortingOrder));
    }
}
