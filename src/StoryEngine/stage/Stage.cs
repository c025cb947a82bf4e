/*
 * Holds what a scene shows and eases it over time. Apply turns a command into new targets for the
 * glides and actors, Step moves them towards those targets, and Paint draws the values reached so
 * far. The order of the actor list is the order of painting, so a later actor covers an earlier
 * one. Settle runs the same easing with an enormous step, which leaves the overlay's drift where
 * it is.
 */
namespace Quillmere.StoryEngine;

/// <summary>One scene, back to front: background, characters, overlay and colour panel.</summary>
sealed class Stage(PictureShelf pictures, Picture? background = null)
{
    const float OverlayTime = 1.2f;
    const float SepiaTime = 0.9f;
    const float AsideTime = 0.3f;

    readonly List<Actor> actors = [];
    readonly Glide castOpacity = new(1);
    readonly Glide overlayOpacity = new();
    readonly Glide panelOpacity = new();
    readonly Glide panelBlend = new(1);
    readonly Glide sepia = new();
    Picture? overlay;
    Vector2 overlayDrift;
    Vector2 overlayOffset;
    Vector3 formerPanelColour;
    Vector3 panelColour;

    public float Sepia => sepia.Value;
    public bool PanelAtRest => panelOpacity.AtRest && panelBlend.AtRest;

    Vector3 PanelColour => Vector3.Lerp(formerPanelColour, panelColour, panelBlend.Value);

    public void Apply(Command command)
    {
        switch (command)
        {
            case ShowCommand show:
                Show(show);
                break;
            case HideCommand hide:
                // A null Who sends the whole cast away. The actors only begin to leave here; Ease
                // drops them from the list once they are gone.
                actors.FindAll(actor => hide.Who is null || actor.Name == hide.Who).ForEach(actor => actor.Leave());
                break;
            case SayCommand say:
                TurnTo(say);
                break;
            case OverlayCommand drift:
                SetOverlay(drift);
                break;
            case PanelCommand panel:
                SetPanel(panel);
                break;
            case SepiaCommand tone:
                sepia.To(tone.On ? 1 : 0, SepiaTime);
                break;
        }
    }

    /// <summary>The app's panels lie where the faces are, so the characters step aside for them.</summary>
    public void SetCastAside(bool aside) => castOpacity.To(aside ? 0 : 1, AsideTime);

    /// <summary>Brings everything that is on its way to where it is going.</summary>
    public void Settle() => Ease(float.MaxValue);

    public void Step(float seconds)
    {
        Ease(seconds);
        // The drift is in design pixels per second and the offset in screen widths and heights, so
        // a drift of 72 across moves the offset by -0.1 in a second.
        overlayOffset -= overlayDrift * seconds / new Vector2(Layout.Width, Layout.Height);
        // Drops whole screens and keeps the fraction, so -1.25 becomes -0.25 and the offset never
        // grows with time.
        overlayOffset -= Vector2.Truncate(overlayOffset);
    }

    /// <summary>
    /// The tone comes from the caller and not from Sepia, because SceneChange captures the old
    /// stage with tone 0 and applies its sepia when it draws the capture; toning here as well would
    /// apply it twice.
    /// </summary>
    public void Paint(Painter painter, float tone)
    {
        var brush = new Brush { Sepia = tone };
        painter.Paint(Layout.Screen, background is null
            ? new Brush { Tint = Vector3.Zero, Opaque = true }
            : brush with { Texture = background.Texture, Opaque = true });
        foreach (var actor in actors) actor.Paint(painter, tone, castOpacity.Value);
        if (overlay is not null)
        {
            painter.Paint(
                Layout.Screen, brush with { Texture = overlay.Texture, Offset = overlayOffset, Alpha = overlayOpacity.Value });
        }

        painter.Paint(Layout.Screen, brush with { Tint = PanelColour, Alpha = panelOpacity.Value });
    }

    void Ease(float seconds)
    {
        foreach (var actor in actors) actor.Step(seconds);
        // Runs after the actors' steps, so one that finishes leaving in this step is not painted
        // again.
        actors.RemoveAll(actor => actor.IsGone);
        castOpacity.Step(seconds);
        overlayOpacity.Step(seconds);
        panelOpacity.Step(seconds);
        panelBlend.Step(seconds);
        sepia.Step(seconds);
    }

    void Show(ShowCommand show)
    {
        var face = pictures[StoryFiles.Character(show.Who, show.Expression)];
        // Find passes over actors on their way out, so a character shown again while leaving gets
        // a new actor beside the old one.
        if (Find(show.Who) is { } actor)
        {
            actor.Wear(face);
            actor.Show(show.Place);
        }
        else
        {
            actors.Add(new Actor(show.Who, face, show.Place ?? Place.Center));
        }
    }

    void TurnTo(SayCommand say)
    {
        bool characterSpeaks = say.Who is not (null or SayCommand.Reader);
        // Narration and the reader's own lines leave nobody dimmed. A character's line dims all
        // the others, even when the speaker is not on stage.
        foreach (var actor in actors) actor.Dim(characterSpeaks && actor.Name != say.Who);
        if (Find(say.Who) is not { } speaker) return;

        if (say.Expression is not null) speaker.Wear(pictures[StoryFiles.Character(speaker.Name, say.Expression)]);
        // Moving the speaker to the end of the list paints them in front of the others.
        actors.Remove(speaker);
        actors.Add(speaker);
    }

    Actor? Find(string? name) => actors.Find(actor => actor.Name == name && !actor.IsLeaving);

    void SetOverlay(OverlayCommand command)
    {
        // Without a name the current picture and drift stay, and only the opacity changes. A
        // different picture starts from nothing, while the same one goes on from the opacity it
        // has.
        if (command.Name is not null)
        {
            var picture = pictures[StoryFiles.Overlay(command.Name)];
            if (picture != overlay) overlayOpacity.Jump(0);
            (overlay, overlayDrift) = (picture, command.Drift);
        }

        overlayOpacity.To(command.Opacity, OverlayTime);
    }

    void SetPanel(PanelCommand command)
    {
        // A visible panel blends from the colour it has at this moment, even halfway through an
        // earlier blend; an unseen one starts in the new colour. PanelColour must be read before
        // panelBlend jumps to 0, or it would give the former colour again.
        if (command.Colour is { } colour)
        {
            (formerPanelColour, panelColour) = (panelOpacity.Value > 0 ? PanelColour : colour, colour);
            panelBlend.Jump(0);
            panelBlend.To(1, command.Seconds);
        }

        panelOpacity.To(command.Opacity, command.Seconds);
    }
}
