using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Quillmere.App.Puzzle;
using SDL;

namespace Quillmere.Driver;

/// <summary>
/// Lives inside the real program under test, and answers each line on its standard input with a <see cref="Sight"/> of the
/// next frame. It only reads: all input comes through the window.
/// </summary>
sealed class Observer
{
    // Of a title or a card.
    const int HighestId = 20;

    const int FirstTitle = 1;
    const string FullCard = "FullCard";

    readonly World world;
    (int Count, Vector2 Last) releases;

    Observer(World world)
    {
        this.world = world;
        world.CameraDrawn += camera =>
        {
            if (camera.IsMain && world.Input.FirstTouch is { Phase: TouchPhase.Ended } touch)
            {
                releases = (releases.Count + 1, touch.Position with { Y = world.Screen.Height - touch.Position.Y });
            }
        };
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void MainThreadCallback(nint unused);

    static bool IsSelling => S04Manager.Exists && S04Manager.instance.IsSelling;

    /// <summary>
    /// The first question must wait until the window is open. When the input ends, the test that asked has ended, even
    /// if it was killed or hung before it could end this process, so the process ends too, at once.
    /// </summary>
    public static void AnswerQuestions()
    {
        Observer? observer = null;
        while (Console.ReadLine() is not null)
        {
            Sight? sight = null;
            OnFrameThread(() => sight = (observer ??= new Observer(World.Current)).Look());
            Console.WriteLine(JsonSerializer.Serialize(sight, Sight.Format));
        }

        Process.GetCurrentProcess().Kill();
    }

    /// <summary>The window's event pump runs it, between two frames.</summary>
    static unsafe void OnFrameThread(Action action)
    {
        MainThreadCallback callback = _ => action();
        SDL3.SDL_RunOnMainThread((delegate* unmanaged[Cdecl]<nint, void>)Marshal.GetFunctionPointerForDelegate(callback), 0, true);
        GC.KeepAlive(callback);
    }

    /// <summary>The card of the collection's viewer, once it has wholly faded in.</summary>
    static string? ShownCardIn(World world) =>
        world.ActiveNodes().FirstOrDefault(node => node.Name.StartsWith(FullCard, StringComparison.Ordinal)) is { } card
        && card.Find<SpriteView>() is { Tint.A: 1 }
            ? Stage.SpriteOf(card)
            : null;

    static Thing Describe(Node node) =>
        new(node.Name.Replace("(Clone)", ""), Stage.SpriteOf(node), node.Find<Label>()?.Text, Stage.PlaceOf(node));

    static List<Thing> Affordable(IEnumerable<shopItem> cells) =>
        [.. cells.Where(cell => !cell.m_soldout).Select(cell => Describe(cell.m_item))];

    static Belongings BelongingsOf(ParamManager state) =>
        new(state.GetLoginID(), state.GetLangID(), state.GetKey(), state.GetRuby(), state.GetGold(), CountCards(state));

    static int CountCards(ParamManager state) => Enumerable.Range(1, HighestId)
        .Sum(title => Enumerable.Range(1, HighestId).Count(card => state.GetCollectionFlag(title, card) is not null));

    static Turn? TurnOn(BoardManager board)
    {
        if (board.Swaps(matching: true).ToList() is not [var (x, y, dir), ..]) return null;
        var to = BoardManager.Neighbour(x, y, dir);
        return new Turn(Player.PlaceOfCell(x, y), Player.PlaceOfCell(to.X, to.Y));
    }

    Sight Look() => new()
    {
        Frame = world.FrameCount,
        Scene = world.SceneName,
        IsFadedIn = UiManager.Exists && UiManager.instance.IsFadeStasis() && UiManager.instance.GetAllFade() == 0,
        TakesClicks = (S03Manager.Exists && S03Manager.instance.TakesTouches) || IsSelling
            || (TitleManager.Exists && TitleManager.instance.IsSelecting),
        Dialogs = [.. world.FindAll<Dialog>().Where(dialog => dialog.IsSelecting).Select(dialog => dialog.GetType().Name)],
        Prompt = world.Prompt() ?? (world.StoryText("message") is { Text.Length: > 0 } ? StoryPrompt.Line : null),
        Typed = world.Input.Focus?.Text,
        MovesLeft = GameManager.Exists ? MGParamManager.instance.GetTurn() : null,
        Turn = PuzzleScreen.WaitingBoard is { } board ? TurnOn(board) : null,
        IsAskingToPay = world.FindAll<PaymentSheet>() is [{ IsAsking: true }],
        Goods = IsSelling ? Affordable(S04Manager.instance.Cells) : [],
        ShownCard = S05Manager.Exists && S05Manager.instance.IsViewingCard ? ShownCardIn(world) : null,
        Things = world.SceneLoads == 0 ? [] : [.. world.ActiveNodes().Select(Describe)],
        Belongings = ParamManager.Exists ? BelongingsOf(ParamManager.instance) : null,
        NextChapter = ParamManager.Exists ? ParamManager.instance.GetTitleStatus(FirstTitle, out _) : null,
        Releases = releases.Count,
        LastRelease = releases.Last,
    };
}
