/*
 * Owns the layers of the reading view and passes time and painting on to them. Paint's order
 * decides what covers what: the stage is drawn through Change, which lays a running transition
 * over it, and the title card, text window and menu follow. Clear empties the view for further
 * use, while Release gives up what the layers hold.
 */
namespace Quillmere.StoryEngine;

/// <summary>Everything that is seen while a chapter is read, back to front.</summary>
sealed class ReadingScreen(Host host, EngineSetup setup, Typography typography, PictureShelf pictures, LineTable lines)
{
    readonly Painter painter = new(host);

    public bool Rehearsing { get; set; }
    public Stage Stage { get; set; } = new(pictures);
    public SceneChange Change { get; } = new(host, setup.Letterbox);
    public TitleCard TitleCard { get; } = new(host, typography, pictures);
    public MessageWindow Window { get; } = new(host, typography, pictures);
    public ChoiceMenu Menu { get; } = new(host, typography, pictures, lines[LineTable.RubyBalance]);

    public void Step(float seconds)
    {
        Stage.Step(seconds);
        Change.Step(seconds);
        TitleCard.Step(seconds);
        Window.Step(seconds);
        Menu.Step(seconds);
    }

    public void Paint()
    {
        if (Rehearsing) Rehearsal.Paint(painter, pictures, Change);
        Change.Paint(painter, Stage);
        TitleCard.Paint(painter);
        Window.Paint(painter);
        Menu.Paint(painter);
        // Must follow the last layer, since it closes the frame.
        painter.EndFrame();
    }

    public void Clear()
    {
        Stage = new Stage(pictures);
        TitleCard.Close();
        Window.Close();
        Menu.Close();
    }

    public void Release()
    {
        Change.Release();
        TitleCard.Release();
        Window.Release();
        // For the menu, closing is also releasing: it frees the text boxes of the buttons and the
        // balance.
        Menu.Close();
        painter.Release();
    }
}
