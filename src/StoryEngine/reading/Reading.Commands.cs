/*
 * Carries out one script command at a time for the reading loop. Perform runs the matching
 * iterator to its end and then advances; scenes, menus and tests advance by themselves. The
 * iterators share the covered flag: stage changes made behind black settle at once, and lines,
 * menus and name entry lift the cover first.
 */
using static Quillmere.StoryEngine.Routine;

namespace Quillmere.StoryEngine;

// What each command does, as the reader sees it.
sealed partial class Reading
{
    const float OpeningTime = 0.8f;
    const float ClosingTime = 1;
    const float TitleTime = 1.3f;

    // The app's numbers for its two fades.
    const int FadeIn = 0, FadeOut = 1;

    // The app starts the scene under its black cover.
    bool covered = true;
    /// <summary>
    /// Set by Rewind and cleared by the first Uncover or by a walk to a saved line, so the title
    /// shows at most once each time the chapter is begun.
    /// </summary>
    bool titleIsDue;

    // Music that was paused at the line from which the chapter resumed, and so has not been started.
    string? musicHeldBack;

    IEnumerable<Until> Perform(Command command)
    {
        switch (command)
        {
            case SceneCommand scene:
                yield return Run(ChangeScene(scene));
                yield break;
            case MenuCommand menu:
                yield return Run(Choose(menu));
                yield break;
            case IfCommand test:
                Advance(turn: Holds(test) ? 1 : 0);
                yield break;
            case SayCommand say:
                yield return Run(Say(say));
                break;
            case AskNameCommand ask:
                yield return Run(AskName(ask.FamilyToo));
                break;
            case FadeCommand { Out: true } fade:
                yield return Run(CloseWindow());
                yield return Fade(toBlack: true, fade.Seconds);
                break;
            case FadeCommand fade:
                yield return Run(Uncover(fade.Seconds));
                break;
            case WaitCommand wait:
                if (titleIsDue) yield return Run(Uncover());
                yield return Seconds(wait.Seconds);
                break;
            case MusicCommand or PauseMusicCommand or SoundCommand:
                Sound(command);
                break;
            default:
                Screen.Stage.Apply(command);
                if (covered) Screen.Stage.Settle();
                yield return () => Screen.Stage.PanelAtRest;
                break;
        }

        Advance();
    }

    bool Holds(IfCommand test) => test.Has switch
    {
        Possession.Card => host.App.IsCollection(test.Value),
        Possession.Keys => host.App.UseKey(0) >= test.Value,
        _ => host.App.UseGold(0) >= test.Value,
    };

    void Sound(Command command)
    {
        if (command is PauseMusicCommand { Paused: false } && musicHeldBack is not null) Sounds.PlayMusic(musicHeldBack);
        // A new piece or a resume settles the held-back music; an effect or a further pause leaves
        // it waiting.
        if (command is not (SoundCommand or PauseMusicCommand { Paused: true })) musicHeldBack = null;
        Sounds.Apply(command);
    }

    IEnumerable<Until> ChangeScene(SceneCommand scene)
    {
        yield return Run(CloseWindow());

        var former = Screen.Stage;
        Screen.Stage = StageFor(scene);
        // Takes in the dressing commands that follow, so that the new scene appears complete. With
        // the scene at step 4 and two dressings after it, this stops at step 7, so Perform must
        // not advance again.
        for (Advance(); section.Commands[next] is DressingCommand dressing; Advance()) Screen.Stage.Apply(dressing);
        Screen.Stage.Settle();
        if (covered) yield break;

        int rule = scene.Wipe is null ? 0 : pictures.RuleTexture(scene.Wipe.Rule);
        Screen.Change.Begin(former, rule, scene.Wipe is { Reversed: true }, scene.Seconds);
        yield return () => Screen.Change.IsOver;
    }

    Stage StageFor(SceneCommand scene) => new(pictures, pictures[StoryFiles.Background(scene.Background)]);

    IEnumerable<Until> Say(SayCommand say)
    {
        // The turns are copied because the list goes on growing. Saving before the line is shown
        // lets a reader who leaves in the middle of it come back to it.
        position = new Position(section.Name, request.ScriptVersion, steps, [.. turns]);
        SavePosition();
        yield return Run(Uncover());

        var window = Screen.Window;
        Screen.Stage.Apply(say);
        window.Open(names.Fill(lines[say.Key]), spoken: say.Who is not null);
        yield return () => window.AtRest;

        window.Reveal(SpeakerName(say.Who));
        // The press that dismissed the last line still counts in this frame; without the wait it
        // could complete this one at once.
        yield return NextFrame();
        yield return () =>
        {
            if (Tapped() && !window.IsFinished) window.Complete();
            return window.IsFinished;
        };
        if (window.LineCount > Layout.Message.Lines) host.Log?.Invoke($"Line {say.Key} takes {window.LineCount} lines.");
        // A line just before a menu stays open without a marker or a tap of its own, as the reader
        // answers it by choosing.
        if (section.Commands[next + 1] is MenuCommand) yield break;

        window.ShowMarker(true);
        yield return Tapped;
        window.ShowMarker(false);
    }

    bool Tapped() => Finger.Pressed || host.Skipping;

    string SpeakerName(string? who) => who switch
    {
        null => "",
        SayCommand.Reader => names.Given,
        _ => names.Fill(lines[LineTable.NameOf(who)]),
    };

    IEnumerable<Until> CloseWindow()
    {
        Screen.Window.Close();
        yield return () => Screen.Window.AtRest;
    }

    /// <summary>Lifts the cover if it is down, and names the chapter if this is its beginning.</summary>
    IEnumerable<Until> Uncover(float seconds = OpeningTime)
    {
        var card = Screen.TitleCard;
        bool showsTitle = titleIsDue && request.Title.Length > 0;
        titleIsDue = false;
        if (showsTitle) card.Open(request.Title);
        yield return Fade(toBlack: false, seconds);
        if (!showsTitle) yield break;

        card.Reveal();
        yield return () => card.IsFinished || Tapped();
        // Seconds fixes its due time when called, so it is called once here. Inside the lambda it
        // would put the end off again in every frame.
        var shownLongEnough = Seconds(TitleTime);
        yield return () => shownLongEnough() || Tapped();
        card.Close();
        yield return () => card.AtRest;
    }

    Until Fade(bool toBlack, float seconds)
    {
        // The app is asked only when the cover has to change; otherwise the wait is just for a
        // fade still running. FadeBusy goes up before SetFade, so that a fade which ends within
        // the call is not marked busy afterwards.
        if (covered != toBlack)
        {
            (covered, host.FadeBusy) = (toBlack, true);
            host.App.SetFade(toBlack ? FadeOut : FadeIn, seconds);
        }

        return () => !host.FadeBusy;
    }
}
