/*
 * Drives a chapter through a routine that Update resumes once a frame. ReadUntilLeft loads the
 * pictures, goes to the top or to the saved line, and performs commands until the end; it starts
 * over if the app answers the finished story with false. Each line reached is recorded as a step
 * count and the turns taken, and walking that way again rebuilds the stage and the music. Perform
 * and its helpers move the shared place, next, through Advance, which keeps steps and turns in
 * line with it.
 */
using static Quillmere.StoryEngine.Routine;

namespace Quillmere.StoryEngine;

/// <summary>One chapter being read: its life from loading to the end, and the place reached in it.</summary>
sealed partial class Reading
{
    /// <summary>
    /// Counted from the last line reached: if that was step 40, the chapter breaks off at step
    /// 1041. A loop of commands that never wait would otherwise hold up the frame for good.
    /// </summary>
    const int MostCommandsWithoutALine = 1000;

    readonly Host host;
    readonly EngineSetup setup;
    readonly ChapterRequest request;
    readonly Section section;
    readonly LineTable lines;
    readonly Typography typography;
    readonly PictureShelf pictures;
    readonly SaveFile<Position> positionFile;
    /// <summary>
    /// One entry for each command passed that had several successors, which is just where
    /// Position.Walk takes one out again.
    /// </summary>
    readonly List<int> turns = [];
    ReadingScreen? screen;
    Routine routine;
    Position? position;
    double clock;
    int next;
    int steps;

    /// <exception cref="ScriptException">The script is missing or broken, or lacks the chapter.</exception>
    public Reading(Host host, EngineSetup setup, ChapterRequest request)
    {
        (this.host, this.setup, this.request) = (host, setup, request);
        (var staging, lines) = Script.Load(setup.ScriptPath);
        section = staging.Sections.FirstOrDefault(candidate => candidate.Name == request.Section)
            ?? throw new ScriptException(0, $"there is no section {request.Section}");

        typography = Typography.Of(request.Language);
        pictures = new PictureShelf(host, setup);
        Sounds = new SoundDesk(host);
        positionFile = new SaveFile<Position>(host, Path.Combine(setup.SavePath, "position.json"));
        namesFile = new SaveFile<ReaderNames>(host, Path.Combine(setup.SavePath, "names.json"));
        names = namesFile.Read() ?? DefaultNames;
        premiumPaid = request.PremiumPaid;
        // Nothing is loaded yet: the iterator first runs in the first Update.
        routine = new Routine(ReadUntilLeft(resume: !request.StartAtTop));
    }

    public Finger Finger { get; } = new();
    public SoundDesk Sounds { get; }

    ReadingScreen Screen => screen ?? throw new InvalidOperationException("The pictures are not loaded yet.");

    /// <summary>False once the reader has left the chapter.</summary>
    public bool Update(float seconds)
    {
        // Time, touches and movement go first, so that the routine's waits see this frame's state;
        // painting comes last, to show what the routine changed.
        clock += seconds;
        Finger.Step(host.IsBusy);
        Sounds.Step(seconds);
        screen?.Step(seconds);
        bool goesOn = routine.Resume();
        screen?.Paint();
        return goesOn;
    }

    public void SavePosition()
    {
        if (position is not null) positionFile.Write(position);
    }

    public void Restore()
    {
        // Starts a new routine that walks to the line in the save file and keeps the existing
        // screen. With no line reached yet, or while the host is busy, the call does nothing.
        if (position is not null && !host.IsBusy) routine = new Routine(ReadUntilLeft(resume: true));
    }

    public void Release()
    {
        host.NameEntry.Close();
        screen?.Release();
        pictures.Release();
    }

    IEnumerable<Until> ReadUntilLeft(bool resume)
    {
        foreach (string _ in pictures.Load(section)) yield return NextFrame();
        screen ??= new ReadingScreen(host, setup, typography, pictures, lines);
        screen.Rehearsing = true;
        yield return Seconds(Rehearsal.Time);
        screen.Rehearsing = false;
        host.App.Init(InterfacePictures.Table(pictures, InterfacePictures.SettingsButton, InterfacePictures.SettingsBase));

        do
        {
            // Must come before the walk, which builds on a cleared screen and appends the saved
            // turns to an empty list.
            Rewind();
            if (resume) WalkToSavedLine();
            resume = false;
            yield return Run(ReadToTheEnd());
        }
        while (host.NextStory == false);
    }

    IEnumerable<Until> ReadToTheEnd()
    {
        host.App.Setting(true);
        while (true)
        {
            var command = section.Commands[next];
            if (command is EndCommand end)
            {
                yield return Run(Finish(end));
                yield break;
            }

            if (steps - (position?.Steps ?? 0) > MostCommandsWithoutALine)
            {
                throw new ScriptException(command.Line, "the script goes round without reaching a line");
            }

            yield return Run(Perform(command));
        }
    }

    IEnumerable<Until> Finish(EndCommand end)
    {
        Screen.Stage.SetCastAside(true);
        yield return Run(CloseWindow());
        host.App.Setting(false);
        // With no position left, a later SavePosition or Restore cannot bring the finished chapter
        // back.
        position = null;
        positionFile.Delete();

        // Emptied before the call, so that an answer given during FinishStory is kept.
        host.NextStory = null;
        host.App.FinishStory(end.Route ?? request.Route, end.Reward.Keys, end.Reward.Rubies, end.Reward.Card);
        yield return () => host.NextStory is not null && !host.NetworkBusy;

        Sounds.PlayMusic(null);
        yield return Fade(toBlack: true, ClosingTime);
    }

    void Rewind()
    {
        (next, steps, position, titleIsDue) = (0, 0, null, true);
        turns.Clear();
        Screen.Clear();
    }

    /// <summary>Moves on to the next command; where there are several ways on, by the one given.</summary>
    void Advance(int turn = 0)
    {
        int[] successors = section.Successors(next);
        if (successors.Length > 1) turns.Add(turn);
        next = successors[turn];
        steps++;
    }

    void WalkToSavedLine()
    {
        if (positionFile.Read() is not { } saved || saved.Section != section.Name || saved.ScriptVersion != request.ScriptVersion)
        {
            return;
        }

        if (saved.Walk(section) is not { } way)
        {
            host.Log?.Invoke($"The saved position is not in section {section.Name}.");
            return;
        }

        string? music = null;
        // The last index is the saved line itself, which is left for the reading loop to perform.
        foreach (var command in way.SkipLast(1).Select(index => section.Commands[index]))
        {
            if (command is SceneCommand scene) Screen.Stage = StageFor(scene);
            else Screen.Stage.Apply(command);
            Screen.Stage.Settle();

            // Only the outcome counts: a piece and then a pause leaves the piece held back and
            // silent, while a resume or a newer piece clears that, and the latest piece is started
            // after the loop.
            if (command is MusicCommand piece) (music, musicHeldBack) = (piece.Name, null);
            else if (command is PauseMusicCommand pause) musicHeldBack = pause.Paused ? music : null;
        }

        if (musicHeldBack is null) Sounds.PlayMusic(music);

        (next, steps, position, titleIsDue) = (way[^1], saved.Steps, saved, false);
        turns.AddRange(saved.Turns);
    }

    Until Seconds(float seconds)
    {
        double due = clock + seconds;
        return () => clock >= due;
    }
}
