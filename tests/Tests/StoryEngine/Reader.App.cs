/*
 * Plays the app for the engine: it answers the callbacks and keeps in memory what is drawn, shown,
 * played and asked for, so that tests can look at it. Start calls Register before it creates a
 * scene, which empties the state of the earlier scene and hands the callbacks to the engine. Frame
 * then feeds Rubies and finished texts back and clears the drawing record before each update.
 * Sprites, textures, captures and dialogs draw their handles from one common set, and a wrong
 * handle throws at once.
 */
using Quillmere.StoryEngine;

namespace Quillmere.Tests.StoryEngineTests;

// The app's side of the boundary. It also holds the engine to the rules for handles.
sealed partial class Reader : ISpriteCallbacks, ITextureCallbacks, ICaptureCallbacks, IDialogCallbacks, ISoundCallbacks
{
    static readonly (int Width, int Height) PlateSize = (5, 2);

    /// <summary>
    /// Keyed by dialog handle. Frame reports a text as finished once it is Started and, if
    /// RevealsSlowly is set, also Skipped.
    /// </summary>
    readonly Dictionary<int, (string Name, string Text, bool Started, bool Skipped)> texts = [];
    int plateTexture;

    /// <summary>
    /// Told to the engine in every frame. UseRuby adds its amount, so a negative one lowers the
    /// balance.
    /// </summary>
    public int Rubies { get; set; }
    /// <summary>
    /// The one answer to IsCollection, whichever card is asked about.
    /// </summary>
    public bool OwnsCards { get; set; }
    public bool RevealsSlowly { get; set; }
    public bool SettingsOn { get; private set; }
    /// <summary>
    /// Requests in the order they came, such as "premium 12". Register does not clear the list, so
    /// it runs on across several starts.
    /// </summary>
    public List<string> Calls { get; } = [];
    public List<string> Log { get; } = [];
    public Dictionary<int, string> Playing { get; } = [];
    public HashSet<int> Handles { get; } = [];

    /// <summary>The shader keys of the last frame's renders, and "capture" where one was asked for.</summary>
    public List<string> Drawn { get; } = [];

    /// <summary>Whether the last frame drew the speaker's plate, at any opacity.</summary>
    public bool PlateShown { get; private set; }

    public void CreateSprite(int handle, string name, ReadOnlySpan<int> index) => Create(handle);
    public void RemoveSprite(int handle) => Remove(handle);
    public void DispSprite(int handle, bool visible) { }
    public void SetSpriteParams(int handle, Vector3 position, Vector3 rotation, Vector3 scale) { }
    public void RenderSprite(int handle, in SpriteQuad quad)
    {
        Drawn.Add(quad.ShaderKey);
        // One matching quad is enough, so later quads must not reset the value; Frame does that
        // before the next update.
        PlateShown |= quad.Texture == plateTexture;
    }

    /// <summary>
    /// The special renders are recorded like plain ones, so only the shader key tells them apart in
    /// Drawn.
    /// </summary>
    public void RenderSepiaSprite(int handle, in SpriteQuad quad, ReadOnlySpan<float> sepia) => RenderSprite(handle, quad);
    public void RenderTransitionSprite(int handle, in SpriteQuad quad, int rule, ReadOnlySpan<float> values) =>
        RenderSprite(handle, quad);
    public void RenderSepiaTransitionSprite(int handle, in SpriteQuad quad, int rule, ReadOnlySpan<float> values) =>
        RenderSprite(handle, quad);

    public void CreateTexture(int handle, int width, int height, ReadOnlySpan<byte> data)
    {
        // The other pictures are 3 by 3, so the size alone identifies the plate.
        if ((width, height) == PlateSize) plateTexture = handle;
        Create(handle);
    }

    public void RemoveTexture(int handle) => Remove(handle);
    public void TransferTexture(int handle, ReadOnlySpan<byte> data) { }
    public void SetFilterMode(int handle, int mode) { }
    public void SetWrapMode(int handle, int axis, int mode) { }

    public void CreateCapture(int handle, string name, int width, int height) => Create(handle);
    public void RemoveCapture(int handle) => Remove(handle);
    public void RenderCapture(int handle, int x, int y, int width, int height) => Drawn.Add("capture");
    public void GetProjectionMatrixFunc(Span<float> matrix) { }

    /// <summary>
    /// Create runs before the entry is stored, so a handle already in use throws and leaves the
    /// other dialog's text untouched.
    /// </summary>
    public void CreateDialog(int handle, string name, string font, int size, bool bestfit) =>
        texts[Create(handle)] = (name, "", false, false);
    public void RemoveDialog(int handle) => texts.Remove(Remove(handle));
    public void SetDialogSize(int handle, float width, float height) { }
    public void SetDialogPivot(int handle, float x, float y) { }
    public void SetDialogPosition(int handle, float x, float y) { }
    public void SetDialogLetterSpace(int handle, float space) { }
    public void SetDialogLineSpace(int handle, float space) { }
    public void SetDialogAlign(int handle, int horizon, int vertical) { }
    public void SetDialogColor(int handle, float red, float green, float blue) { }
    /// <summary>
    /// A new text keeps the window's name but drops an earlier skip, so a slow text must be skipped
    /// again. A handle without a dialog throws.
    /// </summary>
    public void SetDialogText(int handle, string text, float speed, bool start) =>
        texts[handle] = (texts[handle].Name, text, start, false);
    public void SetDialogStart(int handle) => texts[handle] = texts[handle] with { Started = true };
    public void SetDialogSkip(int handle) => texts[handle] = texts[handle] with { Skipped = true };

    public void PlayFunc(int channel, string name, bool loop, float volume) => Playing[channel] = name;
    /// <summary>
    /// Stopping a channel that plays nothing is allowed, unlike removing an unknown handle.
    /// </summary>
    public void StopFunc(int channel) => Playing.Remove(channel);
    public void PauseFunc(int channel, bool pause) { }
    public void VolumeFunc(int channel, float volume) { }
    public void MuteFunc(int channel, bool mute) { }

    /// <summary>
    /// Zero is refused too, with the same message, as it is no valid handle.
    /// </summary>
    int Create(int handle) =>
        handle != 0 && Handles.Add(handle) ? handle : throw new InvalidOperationException($"Handle {handle} is taken.");

    int Remove(int handle) =>
        Handles.Remove(handle) ? handle : throw new InvalidOperationException($"Handle {handle} is not in use.");

    void Register()
    {
        // Handles left by a killed scene are forgotten here; otherwise a new scene that used the
        // same numbers would be told they are taken.
        texts.Clear();
        Handles.Clear();
        Playing.Clear();
        Engine.zarn_SpriteCallback(this);
        Engine.zarn_TextureCallback(this);
        Engine.zarn_CaptureCallback(this);
        Engine.vusk_DialogCallback(this);
        Engine.zarn_SoundCallback(this);
        Engine.zarn_DebugLogSet(Log.Add);
        // Most answers are empty or zero. Buying rubies and finishing a story also mark the
        // network as busy, while a premium choice is only noted.
        Engine.game_Initialize(new AppCallbacks(
            Init: _ => { },
            PlaySe: _ => { },
            Setting: enable => SettingsOn = enable,
            SetFade: (_, _) => { },
            UseKey: _ => 0,
            UseRuby: amount => Rubies += amount,
            UseGold: _ => 0,
            PremiumSelect: rubies => Calls.Add($"premium {rubies}"),
            BuyRuby: rubies => Busy($"buy {rubies}"),
            IsCollection: _ => OwnsCards,
            FinishStory: (route, key, ruby, card) => Busy($"finish {route} {key} {ruby} {card}")));
        Engine.game_NameEntryCreate(new NameEntryCallbacks(
            InitDialog: (order, _) => Calls.Add($"names {order}"),
            InitName: (_, _, _, _, _, _) => { },
            Open: (_, _) => Engine.game_NameEntryBusy(true),
            Close: () => { }));
    }

    /// <summary>
    /// Leaves the engine waiting as if a request were under way. Nothing in this class ends the
    /// wait, so a test must call game_NetworkBusy(false) to go on.
    /// </summary>
    void Busy(string call)
    {
        Calls.Add(call);
        Engine.game_NetworkBusy(true);
    }
}
