namespace Quillmere.StoryEngine;

/// <summary>A cross-fade or a wipe: the old stage is captured once, and that picture gives way to the new stage.</summary>
sealed class SceneChange
{
    readonly Host host;
    readonly int capture;
    readonly Box captured;
    readonly Glide progress = new(1);
    Stage? awaitingCapture;
    Brush brush;

    public SceneChange(Host host, float letterbox)
    {
        this.host = host;
        capture = host.NewHandle();
        host.Captures.CreateCapture(capture, "former_scene", Layout.Width, Layout.Height);

        // A capture is letterboxed as the screen is, and its first row is its bottom one.
        var band = letterbox < 1 ? new Vector2(1, letterbox) : new Vector2(1 / letterbox, 1);
        captured = new Box((1 - band.X) / 2, (1 + band.Y) / 2, band.X, -band.Y);
    }

    public bool IsOver => progress.AtRest;

    /// <param name="rule">The texture of the wipe's rule; 0 cross-fades.</param>
    public void Begin(Stage former, int rule, bool reversed, float seconds)
    {
        awaitingCapture = former;
        brush = new Brush { Texture = capture, Source = captured, Sepia = former.Sepia, Rule = rule, RuleReversed = reversed };
        progress.Jump(0);
        progress.To(1, seconds);
    }

    public void Step(float seconds) => progress.Step(seconds);

    public void Paint(Painter painter, Stage stage)
    {
        if (awaitingCapture is not null)
        {
            awaitingCapture.Paint(painter, tone: 0);
            Capture();
            awaitingCapture = null;
        }

        stage.Paint(painter, stage.Sepia);
        if (IsOver) return;
        painter.Paint(
            Layout.Screen, brush.Rule == 0 ? brush with { Alpha = 1 - progress.Value } : brush with { Wiped = progress.Value });
    }

    /// <summary>Takes what has been painted so far in this frame off the screen, into the capture.</summary>
    public void Capture() => host.Captures.RenderCapture(capture, 0, 0, Layout.Width, Layout.Height);

    public void Release() => host.Captures.RemoveCapture(capture);
}
