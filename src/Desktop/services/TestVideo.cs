namespace Quillmere.Desktop;

/// <summary>Rewarded videos without an advertiser: each is a few seconds of a <see cref="VideoScreen"/>.</summary>
public sealed class TestVideo(TrackingLog log) : Component, IRewardedVideo
{
    static readonly VideoReward Reward = new("view", Amount: 1);

    VideoScreen? screen;
    bool tellsOfRewards;

    public event Action? Opened, Closed, Started, Ended;

    public event Action<bool>? AvailabilityChanged;

    public event Action<VideoReward>? Rewarded, Clicked;

    public event Action<VideoError>? ShowFailed;

    public string AdvertiserId => Guid.Empty.ToString();

    public bool IsAvailable
    {
        get;
        set
        {
            field = value;
            World.Outside.Post(() => AvailabilityChanged?.Invoke(value));
        }
    } = true;

    public HashSet<string> CappedPlacements { get; } = [];

    /// <summary>While set, every video fails with this error.</summary>
    public VideoError? Failure { get; set; }

    /// <summary>Reports a video's end only after its closing, as some networks do.</summary>
    public bool EndsAfterClosing { get; set; }

    public IReadOnlyDictionary<string, string>? ServerParameters { get; set; }

    public void ReportAppStart() => log.Note($"video app start");

    public void EnableClientSideCallbacks() => tellsOfRewards = true;

    public void ValidateIntegration() => log.Note($"video integration check");

    // The key stays out of the log.
    public void Initialize(string appKey) => log.Note($"video initialise");

    public void SetUserId(string userId) => log.Note($"video user {userId}");

    public void SetPaused(bool paused) => log.Note($"video paused {paused}");

    public bool IsCapped(string placement) => CappedPlacements.Contains(placement);

    public void Show(string? placement)
    {
        log.Note($"video show {placement} {Json.Write(ServerParameters)}");
        Run(Play());
    }

    IEnumerator<Wait> Play()
    {
        yield return Wait.Frame;
        if ((screen.IsAlive() ? VideoError.Unavailable : Failure) is { } error)
        {
            ShowFailed?.Invoke(error);
            yield break;
        }

        screen = new Node(nameof(VideoScreen)).Add(new VideoScreen(clicked: () => Clicked?.Invoke(Reward)));

        // Callers look for the state of their request before they wait for its end.
        yield return Wait.Frame;
        Opened?.Invoke();
        Started?.Invoke();
        yield return Run(screen.Play());

        if (!EndsAfterClosing) Ended?.Invoke();
        if (tellsOfRewards) Rewarded?.Invoke(Reward);
        screen.Node.Destroy();
        Closed?.Invoke();
        if (EndsAfterClosing) Ended?.Invoke();
    }
}
