/*
 * Takes the app's calls and either notes what they report in the host, for the chapter to look up,
 * or passes them to the running chapter, the reading. The callback tables and game_Create have to
 * come before game_StartScript; after that, game_Update moves the chapter on frame by frame until
 * it returns false. A ScriptException at the start or during a frame is logged and ends the
 * chapter instead of reaching the app.
 */
namespace Quillmere.StoryEngine;

/// <summary>
/// The story engine: plays one chapter of a script through the callback tables that the app registers, and writes its
/// saves on the app's <paramref name="saves"/> lane.
/// </summary>
public sealed partial class ScriptEngine(ISaveLane saves) : IStoryEngine
{
    Host host = new(saves);
    EngineSetup? setup;
    /// <summary>
    /// Null while no chapter runs; calls meant for the chapter then do nothing.
    /// </summary>
    Reading? reading;

    public void game_Destory()
    {
        // A new host drops the tables and all reported state together, so the app must register
        // its tables again before the next start.
        host = new Host(saves);
        setup = null;
        reading = null;
        loadSlots.Clear();
    }

    public void zarn_SpriteCallback(ISpriteCallbacks table) => host.Sprites = table;
    public void zarn_TextureCallback(ITextureCallbacks table) => host.Textures = table;
    public void zarn_CaptureCallback(ICaptureCallbacks table) => host.Captures = table;
    public void vusk_DialogCallback(IDialogCallbacks table) => host.Dialogs = table;
    public void zarn_SoundCallback(ISoundCallbacks table) => host.Sounds = table;
    public void game_Initialize(AppCallbacks table) => host.App = table;
    public void game_NameEntryCreate(NameEntryCallbacks table) => host.NameEntry = table;
    public void zarn_DebugLogSet(Action<string> callback) => host.Log = callback;
    public void zarn_DebugLogReset() => host.Log = null;

    public void game_Create(
        string assetPath, string scriptPath, string savePath, Memory<byte> main, int mainSize, Memory<byte> local,
        int localSize, int systemSize, int width, int height, float aspect, float screenAspect, string? debugPath)
    {
        // The buffers are cut to the stated sizes, and a size beyond the buffer's length throws.
        // The last value is the letterbox: a screen aspect of 2 over a design aspect of 1.6 gives
        // 1.25.
        setup = new EngineSetup(assetPath, scriptPath, savePath, main[..mainSize], local[..localSize], screenAspect / aspect);
    }

    public void game_StartScript(
        int language, string chapterTitle, string scriptFile, int route, int chapter, bool startAtTop, int premium,
        int scriptVersion)
    {
        if (setup is null || !host.IsComplete)
        {
            throw new InvalidOperationException("Register the callback tables and create the engine before starting a script.");
        }

        // The earlier chapter lets go first, since the new one works with the same host and
        // buffers.
        reading?.Release();
        var request = new ChapterRequest(language, chapterTitle, scriptFile, route, startAtTop, premium > 0, scriptVersion);
        try
        {
            reading = new Reading(host, setup, request);
        }
        catch (ScriptException problem)
        {
            // When the constructor throws, the field still holds the released chapter, and Abandon
            // clears it.
            Abandon(problem);
        }
    }

    public bool game_Update(float seconds)
    {
        try
        {
            // Without a chapter the comparison is null == false, which is not true, so the block
            // is skipped and the method returns false.
            if (reading?.Update(seconds) == false)
            {
                reading.Release();
                reading = null;
            }
        }
        catch (ScriptException problem)
        {
            // The chapter was running when it failed, so it is released here before Abandon drops
            // it.
            reading?.Release();
            Abandon(problem);
        }

        return reading is not null;
    }

    /// <summary>
    /// Only the rubies are kept; the other two balances are not stored.
    /// </summary>
    public void game_SetKeyRubyGold(int key, int ruby, int gold) => host.Rubies = ruby;
    public void zarn_SetTouch(int fingerId, float x, float y) => reading?.Finger.Report(fingerId, new Vector2(x, y));
    public void vusk_DialogFinished(int handle) => host.FinishedTexts.Add(handle);
    public void vusk_DialogLineCount(int handle, int count) => host.LineCounts[handle] = count;
    public void game_NetworkBusy(bool busy) => host.NetworkBusy = busy;
    /// <summary>
    /// The host's value starts as null, so an answer of false differs from no answer yet.
    /// </summary>
    public void game_SetNextStory(bool enable) => host.NextStory = enable;
    public void game_SetFadeBusy(bool busy) => host.FadeBusy = busy;
    public void game_NameEntryBusy(bool busy) => host.NameEntryBusy = busy;
    public void vusk_DialogSetName(int type, string name) => reading?.SetName(type, name);
    public void game_ResumeScript(string? name) => reading?.SavePosition();
    public void game_RestoreScript() => reading?.Restore();
    public void game_SoundSetting(bool audible) => reading?.Sounds.Mute(!audible);
    public void game_SkipMode(bool enable) => host.Skipping = enable;

    public void zarn_SpriteParams(int handle, Vector3 position, Vector3 rotation, Vector3 scale) =>
        host.Sprites.SetSpriteParams(handle, position, rotation, scale);

    /// <summary>
    /// Clears the reading without releasing it, so a caller with a live chapter must release it
    /// first. The log is optional.
    /// </summary>
    void Abandon(ScriptException problem)
    {
        host.Log?.Invoke(problem.Describe(StoryFiles.Script));
        reading = null;
    }
}
