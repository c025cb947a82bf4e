/*
 * Turns the video service's events into a state and an error, which callers poll through the
 * static members. When a video is available, Show clears the previous outcome, starts Watch and
 * calls the service; the handlers attached in SetUp then move the state on. A failure is held in
 * m_Error and leaves the state as it was. Watch waits for the outcome and reports a view to
 * attribution unless there was an error.
 */
using static Quillmere.App.ironSourceState;

namespace Quillmere.App;

/// <summary>Shows rewarded videos. Every request ends closed or failed, which is what callers poll for.</summary>
public sealed class zarn_ironSourceAdapter : SdkAdapter<zarn_ironSourceAdapter, IRewardedVideo>
{
    string m_AdvertiserID = "";
    ironSourceState m_State = UNKNOWN;
    VideoError? m_Error;
    /// <summary>
    /// Null until a parameter is set and again after clearing; otherwise the same parameters go
    /// with each later video.
    /// </summary>
    Dictionary<string, string>? m_CustomParams;

    public string m_iOS_AppKey { get; } = Keys.AppleVideoApp;

    public string m_Android_AppKey { get; } = Keys.VideoApp;

    public static ironSourceState State => Initialized?.m_State ?? UNKNOWN;

    public static VideoError? Error => Initialized?.m_Error;

    public static string AdvertiserID => Initialized?.m_AdvertiserID ?? "";

    public static void SetUserID(string userID) => Ready()?.Sdk.SetUserId(userID);

    public static void ClearCustomParameter() => Ready()?.m_CustomParams = null;

    public static bool SetCustomParameter(string key, string value)
    {
        if (Ready() is not { } adapter) return false;
        (adapter.m_CustomParams ??= [])[key] = value;
        return true;
    }

    public static bool IsStateStandBy() => Ready()?.m_State == STANDBY;

    public static bool IsStateShowVideo() => Ready()?.m_State == SHOWVIDEO;

    public static bool IsStateOpened() => Ready()?.m_State == OPENED;

    public static bool IsStateClosed() => Ready()?.m_State == CLOSED;

    public static bool IsStateStarted() => Ready()?.m_State == STARTED;

    public static bool IsStateEnded() => Ready()?.m_State == ENDED;

    /// <summary>
    /// Tests the error and not the state, because Fail sets only m_Error.
    /// </summary>
    public static bool IsStateFailed() => Ready()?.m_Error is not null;

    public static bool IsRewardedVideoAvailable() => Ready()?.Sdk.IsAvailable ?? false;

    /// <summary>
    /// Before set-up a placement counts as capped, and nothing is logged, since this reads
    /// Initialized and not Ready.
    /// </summary>
    public static bool IsRewardVidelPlacementCapped(string placement) => Initialized?.Sdk.IsCapped(placement) ?? true;

    public static void ShowRewardedVideo(string? placement = null) => Initialized?.Show(placement);

    protected override void SetUp()
    {
        Sdk.ReportAppStart();
        Sdk.EnableClientSideCallbacks();
        m_AdvertiserID = Sdk.AdvertiserId;
        Sdk.ValidateIntegration();
        Sdk.Initialize(m_Android_AppKey);

        // Events arrive in a later frame, so handlers attached after Initialize still catch the
        // first ones.
        Sdk.Opened += () => Follow(OPENED);
        Sdk.Closed += () => Follow(CLOSED);
        Sdk.AvailabilityChanged += available => World.Log.Info($"Video available: {available}");
        Sdk.Started += () => Follow(STARTED);
        Sdk.Ended += () => Follow(ENDED);
        Sdk.Rewarded += reward => World.Log.Info($"Video rewarded: {reward.Amount} {reward.Name}");
        Sdk.ShowFailed += Fail;
        Sdk.Clicked += reward => World.Log.Info($"Video clicked: {reward.Name}");
        m_State = AWAKE;
    }

    protected override void OnStart()
    {
        // The check keeps a state that a request or an event has already set.
        if (m_State == AWAKE) m_State = STANDBY;
    }

    protected override void OnPause(bool paused) => Sdk.SetPaused(paused);

    void Show(string? placement)
    {
        // This failure comes before the reset, so the previous video's state stays beside the new
        // error.
        if (!Sdk.IsAvailable)
        {
            Fail(VideoError.Unavailable);
            return;
        }

        // The reset that follows releases a state left at CLOSED, which Follow would otherwise
        // hold, and clears an old error, which would end Watch at once.
        Sdk.ServerParameters = m_CustomParams;
        (m_State, m_Error) = (STANDBY, null);
        // A capped placement therefore ends in STANDBY with an error; a request without a
        // placement skips the check.
        if (placement is not null && Sdk.IsCapped(placement))
        {
            Fail(VideoError.Capped);
            return;
        }

        World.Log.Info($"Video placement: {placement}");
        m_State = SHOWVIDEO;
        Run(Watch(placement));
        Sdk.Show(placement);
    }

    // The service may report a video's end after its closing, which must stand until the next request.
    void Follow(ironSourceState state)
    {
        if (m_State != CLOSED) m_State = state;
    }

    void Fail(VideoError error)
    {
        World.Log.Info($"Video failed: {error.Code} {error.Description}");
        m_Error = error;
    }

    IEnumerator<Wait> Watch(string? placement)
    {
        // CLOSED counts too: when the closing comes first, Follow ignores the later ENDED, and a
        // wait for ENDED alone would go on.
        yield return Wait.Until(() => m_Error is not null || m_State is ENDED or CLOSED);
        if (m_Error is null) zarn_AdbrixAdapter.Retention("ShowVideo_" + (placement ?? "noplacement "));
    }
}
