namespace Quillmere.StoryEngine;

/// <summary>The text window, with the speaker's plate and the marker that asks for a tap.</summary>
sealed class MessageWindow(Host host, Typography typography, PictureShelf pictures)
{
    const float OpenTime = 0.22f;
    const float OpenRise = 18;
    const float PlateTime = 0.1f;
    const float MarkerTime = 0.15f;
    const float BobTime = 1.2f;
    const float BobHeight = 6;

    // After a few bobs the marker rests, so that a still scene is a still picture and is not drawn again.
    const int Bobs = 5;

    readonly TextBox message = new(host, typography, Layout.Message, Layout.MessageAt, Palette.Parchment);
    readonly TextBox speaker = new(host, typography, Layout.Speaker, Layout.SpeakerAt, Palette.Ink, letterSpacing: 3);
    readonly Picture windowPicture = pictures.Interface(InterfacePictures.Window);
    readonly Picture platePicture = pictures.Interface(InterfacePictures.Plate);
    readonly Picture markerPicture = pictures.Interface(InterfacePictures.Marker);
    readonly Glide openness = new();
    readonly Glide plate = new();
    readonly Glide marker = new();
    float timeMarked;
    bool spoken;

    public bool AtRest => openness.AtRest;
    public bool IsFinished => message.IsFinished;
    public int LineCount => message.LineCount;

    /// <summary>Opens the window for a line, which stays unseen until <see cref="Reveal"/>.</summary>
    public void Open(string text, bool spoken)
    {
        this.spoken = spoken;
        openness.To(1, OpenTime);
        if (!spoken) plate.To(0, PlateTime);
        marker.Jump(0);
        message.SetColour(spoken ? Palette.Parchment : Palette.Moonlight);
        message.Prepare(text, typography.CharacterTime);
    }

    /// <summary>Begins the line, and brings the plate in with the speaker's name if it is spoken.</summary>
    public void Reveal(string name)
    {
        // A plate comes only with its name and keeps it until it has faded, so it never shows empty.
        if (spoken)
        {
            speaker.Show(name);
            plate.To(1, PlateTime);
        }

        message.Reveal();
    }

    public void Complete() => message.Complete();

    public void ShowMarker(bool shown)
    {
        marker.To(shown ? 1 : 0, MarkerTime);
        if (shown) timeMarked = 0;
    }

    public void Close()
    {
        openness.To(0, OpenTime);
        plate.To(0, PlateTime);
        marker.Jump(0);
        message.Show("");
    }

    public void Step(float seconds)
    {
        openness.Step(seconds);
        plate.Step(seconds);
        if (plate is { Target: 0, AtRest: true }) speaker.Show("");
        marker.Step(seconds);
        timeMarked = MathF.Min(timeMarked + seconds, Bobs * BobTime);
    }

    public void Paint(Painter painter)
    {
        var sunk = new Vector2(0, (1 - openness.Value) * OpenRise);
        var bob = new Vector2(0, BobHeight * (1 - MathF.Cos(MathF.Tau * timeMarked / BobTime)) / 2);
        painter.Paint(windowPicture, Layout.WindowAt + sunk, openness.Value);
        painter.Paint(platePicture, Layout.SpeakerAt + sunk, openness.Value * plate.Value);
        painter.Paint(markerPicture, Layout.MarkerAt + bob, marker.Value);
    }

    public void Release()
    {
        message.Release();
        speaker.Release();
    }
}
