/*
 * Shows a loading bar in three stages: CreateLoading clones a frame and a pulsing bar,
 * UpdateLoading stretches the bar, and DestroyLoading fades both until their colour tweens destroy
 * them. The pieces can die with their scene, so the later stages check that they are alive.
 */
namespace Quillmere.App;

public sealed partial class UiManager
{
    const float GaugeLength = 244;
    const float GaugeBarWidth = 8;

    /// <summary>The gauge's frame and bar. They belong to the scene that asked for them.</summary>
    Node[] m_loadingGauges = [];

    public void CreateLoading(float in_time, int pos_y)
    {
        var frame = designTiles[DesignTile.GaugeFrame].Clone(CameraControll.At(CameraControll.DesignWidth / 2, pos_y));
        frame.Cleared().ColorTween().Ease(eColor.A, 1, in_time);

        var bar = designTiles[DesignTile.GaugeBar].Clone(frame.Position.Offset(-GaugeLength / 2, 0));
        bar.ScaleTween().SetScale(0, 1, 1);
        // The tween starts from opaque white, so the bar pulses between alpha 1 and 0.5.
        bar.ColorTween().SetLoopAnimation(eColor.A, 0.5f, 0, 1, 0, EASING_LINEAR, CALC_IN);
        m_loadingGauges = [frame, bar];
    }

    public void UpdateLoading(float ratio)
    {
        if (m_loadingGauges is not [_, var bar] || !bar.IsAlive()) return;
        // Math.Clamp lets NaN through, as from 0 / 0, so it is caught first. A ratio of 0.5 gives
        // an x scale of 0.5 * 244 / 8 = 15.25.
        bar.ScaleTween().SetScale(float.IsNaN(ratio) ? 0 : Math.Clamp(ratio, 0, 1) * GaugeLength / GaugeBarWidth, 1, 1);
    }

    public void DestroyLoading(float out_time)
    {
        foreach (var piece in m_loadingGauges.Where(piece => piece.IsAlive()))
        {
            piece.ColorTween().VanishDeath();
            // Ease also ends the bar's endless pulse, which would otherwise keep its alpha from
            // settling at 0.
            piece.ColorTween().Ease(eColor.A, 0, out_time);
        }
    }
}
