namespace Quillmere.Tests.WindowTests;

public sealed class RealKillTests : WindowTest
{
    // Seeded, and struck at events of the program's own rather than at times: the same seed kills at the same write, or
    // the same request begun or answered, counted from the leg's start (several under way at once, as home's requests
    // are, may be counted in another order). The kill follows the event as soon as the test hears of it, so the program
    // may have gone a little further by then. The kill in the exchange is a time on the clock, and lands wherever the
    // program has got to. `./bench kills --real` goes through other seeds.
    const int Seed = 1;

    // The purchase leg asks for the shop's list, has the payment taken, hands the server the receipt, which books the
    // purchase, and fetches the balances.
    const int Receipt = 2;

    [Fact]
    public void A_program_killed_at_a_write_an_answer_and_at_random_keeps_its_account_purchase_and_card()
    {
        var random = new Random(Seed);
        using var trial = new RealKillTrial(Display, Size, PathOf("kills"));

        Kill?[] kills =
        [
            trial.Walk(Leg.FirstStart, new Moment(Strike.AtWrite, random.Next(10))),
            trial.Walk(Leg.Purchase, new Moment(Strike.AtAnswer, Receipt)),
            trial.Walk(Leg.Exchange, new Moment(Strike.Anytime, 0, TimeSpan.FromSeconds(0.5 + random.NextDouble() * 3))),
        ];

        trial.Audit();
        Assert.All(kills, Assert.NotNull);
    }

    [Fact]
    public void A_program_killed_with_its_own_server_during_a_purchase_keeps_the_purchase_booked_once()
    {
        using var trial = new RealKillTrial(Display, Size, PathOf("kills"), inside: true);
        trial.Walk(Leg.FirstStart);

        var kill = trial.Walk(Leg.Purchase, new Moment(Strike.AtRequest, Receipt));

        trial.Audit();
        Assert.NotNull(kill);
    }
}
