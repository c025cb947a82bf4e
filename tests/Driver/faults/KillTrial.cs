namespace Quillmere.Driver;

/// <summary>A whole tour in which the app is killed once in every leg, at a moment that the seed decides.</summary>
public static class KillTrial
{
    /// <summary>How many frames after a request its reply has been taken and acted on.</summary>
    const int Aftermath = 8;

    /// <summary>The legs' lengths, for choosing moments within them.</summary>
    public static Dictionary<Leg, Course> Survey()
    {
        using var tour = new Tour();
        return Enum.GetValues<Leg>().ToDictionary(leg => leg, leg =>
        {
            var (start, posts) = (tour.Player.Clock.GetUtcNow(), Posts(tour));
            tour.Walk(leg);
            return new Course((int)((tour.Player.Clock.GetUtcNow() - start).TotalSeconds * World.FrameRate), Posts(tour) - posts);
        });
    }

    /// <summary>Throws when the account, a paid chapter, a reward or a purchase is lost, or something is booked twice.</summary>
    /// <returns>The scene in which each kill struck.</returns>
    public static List<string> Run(int seed, Dictionary<Leg, Course> courses)
    {
        var random = new Random(seed);
        using var tour = new Tour(seed: seed);
        List<string> scenes = [];
        foreach (var leg in Enum.GetValues<Leg>())
        {
            if (!Interruption.Of(tour.Player, Moment(tour, courses[leg], random), () => tour.Walk(leg))) continue;
            scenes.Add(tour.Player.World.SceneName);
            tour.Player.Kill();
            tour.Walk(leg);
        }

        tour.Audit(Leg.Language);
        return scenes;
    }

    /// <summary>Any frame, or, as little else is at stake, just as often one around a request to the game server.</summary>
    static Func<bool> Moment(Tour tour, Course course, Random random)
    {
        bool nearRequest = random.Next(2) == 0;
        int posts = Posts(tour) + (nearRequest ? 1 + random.Next(course.Posts) : 0);
        int frames = random.Next(nearRequest ? Aftermath : course.Frames);
        return () => Posts(tour) >= posts && frames-- == 0;
    }

    static int Posts(Tour tour) => tour.Player.Requests(".php").Count;

    public sealed record Course(int Frames, int Posts);
}
