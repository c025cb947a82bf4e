/*
 * Hands the engine a table of static callbacks and carries out what they ask on the single
 * instance, reached through Required. Short requests are answered at once from ParamManager;
 * premium choices, ruby purchases and the chapter's end run as routines inside WhileEngineWaits.
 * In the other direction, StartScript begins a chapter and Process reports the balances.
 * zarn_ScriptManager adds this component, fills in the templates, and then drives both.
 */
using Quillmere.StoryEngine;

namespace Quillmere.App;

/// <summary>
/// The story engine's window into the app. A callback that needs more than a frame marks the engine busy,
/// starts a routine, and returns.
/// </summary>
public sealed partial class zarn_GameMain : zarn_Singleton<zarn_GameMain>
{
    static readonly AppCallbacks Callbacks = new(
        InitFunc, PlaySeFunc, SettingFunc, SetFadeFunc, UseKeyFunc, UseRubyFunc, UseGoldFunc, PremiumSelect, BuyRuby,
        IsCollection, FinishStory);

    // The host hands these over.
    internal Template<Dialog_AdvEnd> m_DialogAdvEnd = null!;
    /// <summary>
    /// Like the other templates, unset while OnCreate runs, because the host assigns it only after
    /// adding this component.
    /// </summary>
    internal Template<Popup_waiting> m_DlgWaiting = null!;
    internal Template m_DlgBuyRuby = null!;
    internal Template m_Darken = null!;

    internal Node m_Setting = null!;

    public enum TexType { SettingButton, SettingBase, Max }

    public enum TexInfo { SettingTex, SettingWidth, SettingHeight, SettingMax }

    static ParamManager Player => ParamManager.instance;

    IStoryEngine Engine => World.StoryEngine();

    zarn_SettingButton SettingButton => m_Setting.Get<zarn_SettingButton>();

    /// <summary>
    /// Numbers below 0 or from DIALOG upwards play the DIALOG sound, so no number is cast to an
    /// undefined effect.
    /// </summary>
    public static void PlaySeFunc(int number) =>
        MGSoundManager.instance.SfxPlay(number is >= 0 and < (int)eSfx.DIALOG ? (eSfx)number : eSfx.DIALOG);

    public void StartScript(int language, string scriptFile, int route, int chapter, bool top)
    {
        var position = PlayPosition.Current;
        var store = zarn_AssetsManager.Required;
        int premium = Player.GetReadFlag_Premium(position.Title, position.Route, position.Chapter, 0);
        Engine.game_StartScript(language, store.ChapterTitle, scriptFile, route, chapter, top, premium, store.ScriptVer);
    }

    /// <summary>
    /// Called before the engine's update in each frame of play, so amounts spent or bought since
    /// the last frame reach the script.
    /// </summary>
    public void Process() => Engine.game_SetKeyRubyGold(Player.GetKey(), Player.GetRuby(), Player.GetGold());

    public void SoundSetting() => zarn_SoundManager.Required.MuteAll(!Player.IsPlaySfx());

    public void SettingEnabled() => SettingButton.ButtonEnabled();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Setting = World.FindNode(zarn_SettingButton.NodeName)!;
        m_Setting.Add<zarn_SettingButton>();
        // Hidden until the engine calls InitFunc with the textures for the button.
        m_Setting.Active = false;
        Node.Add<Dialog_notification>();
        // Comes after the button is in place, because InitFunc and SettingFunc both use it.
        Engine.game_Initialize(Callbacks);
        Attribute(zarn_AdbrixAdapter.FirstTime, "Start_{0}");
        Attribute(zarn_AdbrixAdapter.Retention, "Play_{0}");
    }

    static void InitFunc(ReadOnlySpan<int> textures) => Required.Initialize(textures);

    static void SettingFunc(bool enable) => Required.SettingValid(enable);

    static void SetFadeFunc(int type, float seconds) => Required.Run(Required.start_fade(type, seconds));

    // These change only the local balances, which the server's next reply replaces.
    static int UseKeyFunc(int amount) => Player.CalcKey(amount);

    static int UseRubyFunc(int amount) => Player.CalcRuby(amount);

    static int UseGoldFunc(int amount) => Player.CalcGold(amount);

    static void PremiumSelect(int rubies) => Required.premiumSelect(rubies);

    static void BuyRuby(int rubies) => Required.buyRuby(rubies);

    static bool IsCollection(int card) => isCollection(card);

    static void FinishStory(int route, int key, int ruby, int card) => Required.closeDialog(route, key, ruby, card);

    /// <summary>
    /// A card counts as collected when a flag exists for it under the current title, whatever the
    /// flag's value.
    /// </summary>
    static bool isCollection(int card) => Player.GetCollectionFlag(PlayPosition.Current.Title, card) is not null;

    /// <summary>Sends an attribution event named after the story, if the story has a name.</summary>
    static void Attribute(Action<string> send, string format)
    {
        if (zarn_AssetsManager.Required.ScenarioTitle is { Length: > 0 } scenario) send(format.Fill(scenario));
    }

    void Initialize(ReadOnlySpan<int> textures)
    {
        // The engine sends one flat array with SettingMax, that is 3, entries per texture: the
        // button's texture, width and height at 0 to 2, the plate's from 3. Only the plate's
        // texture is read, so at least four entries are needed.
        var button = textures[((int)TexType.SettingButton * (int)TexInfo.SettingMax)..];
        var plate = textures[((int)TexType.SettingBase * (int)TexInfo.SettingMax)..];
        SettingButton.Create(
            button[(int)TexInfo.SettingTex], plate[(int)TexInfo.SettingTex], button[(int)TexInfo.SettingWidth],
            button[(int)TexInfo.SettingHeight]);
        m_Setting.Active = true;
    }

    void SettingValid(bool enable) => SettingButton.ButtonValid(enable);

    IEnumerator<Wait> start_fade(int type, float seconds)
    {
        // Type 0 fades in, any other type fades out.
        yield return Run(type == 0 ? UiManager.instance.AllFadeIn(seconds) : UiManager.instance.AllFadeOut(seconds));
        // Ends the engine's wait for the fade, so it must follow the fade's last frame.
        Engine.game_SetFadeBusy(false);
    }

    void premiumSelect(int rubies) => Run(WhileEngineWaits(postPremium(rubies)));

    IEnumerator<Wait> postPremium(int rubies)
    {
        var (title, route, chapter, _) = PlayPosition.Current;
        Player.SetReadFlag_Premium(title, route, chapter, rubies);
        // The attribution event below is sent only after this upload routine has ended.
        yield return Run(PlayPosition.Uploaded());
        Attribute(zarn_AdbrixAdapter.Retention, "UseRuby_{0}");
    }

    /// <summary>
    /// Brackets a routine with the engine's busy flag. The flag is cleared only when the whole of
    /// the work, nested routines included, has finished, so a callback can return at once while the
    /// script waits.
    /// </summary>
    IEnumerator<Wait> WhileEngineWaits(IEnumerator<Wait> work)
    {
        Engine.game_NetworkBusy(true);
        yield return Run(work);
        Engine.game_NetworkBusy(false);
    }
}
