namespace Quillmere.App;

/// <summary>The service that shows rewarded videos. Its events arrive on the frame thread, in a later frame.</summary>
public interface IRewardedVideo
{
    event Action Opened, Closed, Started, Ended;

    event Action<bool> AvailabilityChanged;

    event Action<VideoReward> Rewarded, Clicked;

    event Action<VideoError> ShowFailed;

    string AdvertiserId { get; }

    bool IsAvailable { get; }

    /// <summary>What the service passes on to the game server about the next video.</summary>
    IReadOnlyDictionary<string, string>? ServerParameters { set; }

    void ReportAppStart();

    /// <summary>Has <see cref="Rewarded"/> raised in the app; otherwise only the game server is told.</summary>
    void EnableClientSideCallbacks();

    /// <summary>Has the service check that it can run here, and log what is amiss.</summary>
    void ValidateIntegration();

    void Initialize(string appKey);

    void SetUserId(string userId);

    void SetPaused(bool paused);

    bool IsCapped(string placement);

    void Show(string? placement);
}
