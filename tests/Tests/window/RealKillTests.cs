namespace Quillmere.Tests.WindowTests;

public sealed class RealKillTests : WindowTest
{
    // Seeded, so that a failure strikes again at the same moments; `./bench kills --real` goes through other seeds.
    const int Seed = 1;

    [Fact]
    public void A_program_killed_at_a_write_a_request_and_at_random_keeps_its_account_purchase_and_card()
    {
        var random = new Random(Seed);
        using var trial = new RealKillTrial(Display, Size, PathOf("kills"));

        Kill?[] kills =
        [
            trial.Walk(Leg.FirstStart, new Moment(Strike.AtWrite, random.Next(10), TimeSpan.Zero)),
            trial.Walk(Leg.Purchase, new Moment(Strike.AtRequest, random.Next(3), TimeSpan.FromMilliseconds(random.Next(20)))),
            trial.Walk(Leg.Exchange, new Moment(Strike.Anytime, 0, TimeSpan.FromSeconds(0.5 + random.NextDouble() * 3))),
        ];

        trial.Audit();
        Assert.All(kills, Assert.NotNull);
    }

    [Fact]
    public void A_program_killed_with_its_own_server_during_a_purchase_keeps_the_purchase_booked_once()
    {
        var random = new Random(Seed);
        using var trial = new RealKillTrial(Display, Size, PathOf("kills"), inside: true);

        var kill = trial.Walk(Leg.Purchase, new Moment(Strike.AtRequest, random.Next(3), TimeSpan.FromMilliseconds(random.Next(20))));

        trial.Audit();
        Assert.NotNull(kill);
    }
}
