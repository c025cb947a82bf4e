namespace Quillmere.StoryEngine;

/// <summary>The story engine's entry points, in the order in which one story scene uses them.</summary>
public interface IStoryEngine
{
    /// <summary>Forgets the chapter, the buffers and the callback tables.</summary>
    void game_Destory();

    void zarn_SpriteCallback(ISpriteCallbacks table);
    void zarn_TextureCallback(ITextureCallbacks table);
    void zarn_CaptureCallback(ICaptureCallbacks table);
    void vusk_DialogCallback(IDialogCallbacks table);
    void zarn_SoundCallback(ISoundCallbacks table);
    void game_Initialize(AppCallbacks table);
    void game_NameEntryCreate(NameEntryCallbacks table);
    void zarn_DebugLogSet(Action<string> callback);
    void zarn_DebugLogReset();

    /// <summary>Pictures are decoded in <paramref name="main"/>; wipe rules wait in <paramref name="local"/>.</summary>
    void game_Create(
        string assetPath, string scriptPath, string savePath, Memory<byte> main, int mainSize, Memory<byte> local,
        int localSize, int systemSize, int width, int height, float aspect, float screenAspect, string? debugPath);

    /// <summary>
    /// Starts the section <paramref name="scriptFile"/>, at the saved line unless <paramref name="startAtTop"/>.
    /// A <paramref name="premium"/> above 0 says that the chapter's premium choice is paid for.
    /// </summary>
    void game_StartScript(
        int language, string chapterTitle, string scriptFile, int route, int chapter, bool startAtTop, int premium,
        int scriptVersion);

    void game_SetKeyRubyGold(int key, int ruby, int gold);

    /// <summary>A finger is on the screen in this frame, in design pixels from the top left.</summary>
    void zarn_SetTouch(int fingerId, float x, float y);

    void vusk_DialogFinished(int handle);
    void vusk_DialogLineCount(int handle, int count);

    /// <summary>Plays and draws one frame. False once the script has ended, or cannot be played.</summary>
    bool game_Update(float seconds);

    void game_NetworkBusy(bool busy);

    /// <summary>The answer to a chapter's end: true ends the script, false reads the chapter again.</summary>
    void game_SetNextStory(bool enable);

    void game_SetFadeBusy(bool busy);
    void game_NameEntryBusy(bool busy);
    void vusk_DialogSetName(int type, string name);

    /// <summary>Stores the point from which the chapter resumes. A title has one such point, so the name is ignored.</summary>
    void game_ResumeScript(string? name);

    /// <summary>Goes back to the stored point of the running chapter.</summary>
    void game_RestoreScript();

    void game_SoundSetting(bool audible);

    /// <summary>While on, lines pass without a tap.</summary>
    void game_SkipMode(bool enable);

    void zarn_SpriteParams(int handle, Vector3 position, Vector3 rotation, Vector3 scale);

    bool zarn_LoadMgrOpen(int no, string name);
    bool zarn_LoadMgrRequest(int no, byte[]? pBuff, long offset, long size, long block);
    void zarn_LoadMgrCancel(int no);
    bool zarn_LoadMgrIsFinish(int no);
    void zarn_LoadMgrClose(int no);
    long zarn_LoadMgrGetSize(int no);
    long zarn_LoadMgrGetLoadSize(int no);
}
