namespace Quillmere.Driver;

/// <summary>One leg of the tour with one of its requests spoiled, and then again on a sound network.</summary>
/// <param name="Lasting">Whether every such request is spoiled, or only the first.</param>
public sealed record RequestTrial(Leg Leg, string Path, Fault Fault, bool Lasting)
{
    /// <summary>Longer than the pauses between five attempts.</summary>
    const float RetryTime = 20;

    /// <summary>Longer than the way from home to the stop scene's notice.</summary>
    const float NoticeTime = 4;

    public enum Ending { WentOn, Retried, Notice, StopScene }

    /// <summary>The paths that a leg asks for when nothing fails.</summary>
    public static List<string> PathsOf(Leg leg)
    {
        using var tour = new Tour(leg);
        int before = tour.Player.Requests().Count;
        tour.Walk(leg);
        return [.. tour.Player.Requests().Skip(before).Select(request => request.Address.AbsolutePath).Distinct()];
    }

    /// <summary>Throws at a hang, at an exception in the app, and when the ledger is wrong afterwards.</summary>
    public Ending Run()
    {
        using var tour = new Tour(Leg);
        var ending = WalkSpoiled(tour);

        tour.Player.Network.Mend();
        tour.Player.Restart();
        tour.Walk(Leg);

        // A story does not wait for its key to be booked.
        tour.Audit(Leg, keysWaived: Lasting && Path.EndsWith("adv_key.php", StringComparison.Ordinal));
        return ending;
    }

    Ending WalkSpoiled(Tour tour)
    {
        var player = tour.Player;
        int before = player.Requests(Path).Count;
        player.Network.Fail(Path, Fault, Lasting ? int.MaxValue : 1);

        bool wasTold = Interruption.Of(player, when: ShowsNotice, () =>
        {
            tour.Walk(Leg);
            player.Wait(Lasting ? RetryTime : NoticeTime);
        });

        var sent = player.Requests(Path)[before..];
        if (sent is []) throw new InvalidOperationException("The request was never made.");
        if (!wasTold) return sent.Skip(1).Any(again => again.Body == sent[0].Body) ? Ending.Retried : Ending.WentOn;
        if (player.World.SceneName == Scenes.Stop) return Ending.StopScene;

        player.TapOutside().WaitUntil(() => !ShowsNotice(), what: "the notice to close");
        return Ending.Notice;

        bool ShowsNotice() => player.World.FindAll<Dialog_notification>().Exists(notice => notice.IsSelecting);
    }
}
