/*
 * Posts forms to a running server and checks that bookings happen once, never overdraw and leave
 * nothing behind when refused. An account starts with 10 keys, 20 rubies and 100 gold, and the
 * expected numbers count from there. Time is the fixture's clock, moved by hand, so windows and
 * timers can be tested to the second. PostExactly is used where the form's own text matters.
 */
using Quillmere.Server;

namespace Quillmere.Tests.ServerTests;

public class BookingTests : ServerFixture
{
    [Fact]
    public async Task A_form_repeated_within_five_minutes_of_its_booking_is_answered_again_and_booked_once()
    {
        string form = $"uid={LoginId}&lang=1&sk=500&gold=30";

        string first = await PostExactly("mg_gold.php", form);
        // Another request and a restart come between, so the first answer must be kept on disk and
        // not merely as the latest one.
        await Post("sync1.php");
        await Restart();

        Assert.Equal(first, await PostExactly("mg_gold.php", form));
        // Exactly five minutes is still within the window, and the same fields in another order
        // still count as the same form: 100 + 30 stays 130.
        Clock.Now += TimeSpan.FromMinutes(5);
        await PostExactly("mg_gold.php", $"gold=30&sk=500&lang=1&uid={LoginId}");
        Assert.Equal(130, Balances.Golds);

        // The window runs from the booking and not from the last repeat, so one second more books
        // again and gives 160.
        Clock.Now += TimeSpan.FromSeconds(1);
        await PostExactly("mg_gold.php", form);
        Assert.Equal(160, Balances.Golds);
    }

    [Fact]
    public async Task A_claim_is_booked_once_however_late_and_in_whatever_form_it_comes_again()
    {
        await PostExactly("mg_gold.php", $"uid={LoginId}&lang=1&sk=500&gold=30&claim=win1");
        Clock.Now += TimeSpan.FromDays(30);
        // The other fields differ and a month has passed, but the claim is the same, so it alone
        // decides.
        await PostExactly("mg_gold.php", $"uid={LoginId}&lang=0&sk=7&gold=30&claim=win1");
        Assert.Equal(130, Balances.Golds);

        await PostExactly("mg_gold.php", $"uid={LoginId}&lang=1&sk=500&gold=30&claim=win2");
        Assert.Equal(160, Balances.Golds);
    }

    [Fact]
    public async Task Concurrent_spends_never_overdraw_and_the_ledger_adds_up()
    {
        // Fifty spends of one ruby race for twenty, so twenty succeed whatever their order.
        string?[] results = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Result(Post("mg_ruby.php", "ruby=-1"))));

        Assert.Equal(20, results.Count(result => result == "OK"));
        Assert.Equal(0, Balances.Rubies);
        // The sum is zero only because the opening 20 rubies stand in the ledger too, against
        // twenty rows of -1.
        Assert.Equal(0, Server.WithAccount(LoginId, account => account.Wallet.Ledger.Sum(row => row.Change.Rubies)));
    }

    /// <summary>
    /// Several rows miss by a little: 101 gold is one more than the account has, 59 is one short of
    /// the card's price of 60, and the long claim has 65 characters. Others repeat a field, leave a
    /// claim empty or give a number too big for 32 bits.
    /// </summary>
    [Theory]
    [InlineData("adv_key.php", "key=1&tt=1&rt=1&ch=2")]
    [InlineData("adv_key.php", "key=-1&tt=1&rt=1")]
    [InlineData("mg_ruby.php", "ruby=5")]
    [InlineData("mg_gold.php", "gold=-5")]
    [InlineData("mg_gold.php", "gold=99999999999")]
    [InlineData("mg_gold.php", "gold=1&gold=2")]
    [InlineData("mg_gold.php", "gold=1&claim=")]
    [InlineData("mg_gold.php", "gold=1&claim=0123456789012345678901234567890123456789012345678901234567890123x")]
    [InlineData("consume.php", "key=5&ruby=0&gold=0&item=1")]
    [InlineData("consume.php", "key=5&ruby=0&gold=-101&item=1")]
    [InlineData("getcard.php", "tid=1&cid=2&ruby=0&gold=-59&item=0")]
    [InlineData("getcard.php", "tid=1&cid=1&ruby=0&gold=0&item=0")]
    [InlineData("getreward.php", "tid=1&cid=99&key=1&ruby=1&ttl=1&rot=1&chp=1")]
    [InlineData("getreward.php", "tid=-1&cid=-1&key=100&ruby=100&ttl=999&rot=1&chp=1")]
    [InlineData("getreward.php", "tid=-1&cid=-1&key=0&ruby=0&ttl=1&rot=7&chp=3")]
    [InlineData("getreward.php", "tid=-1&cid=-1&key=0&ruby=0&ttl=1&rot=1&chp=9")]
    [InlineData("setreadflag.php", "title=1&route=1&chapter=1&flag=8")]
    [InlineData("setreadflag.php", "title=1&route=1&chapter=1&flag=5&ruby=x")]
    public async Task A_wrong_request_is_refused_and_changes_nothing(string endpoint, string fields)
    {
        Assert.Equal("ERROR", await Result(Post(endpoint, fields)));

        // Balances, read flags and cards are all looked at, so a request refused halfway would
        // show.
        Assert.Equal(new Balances(10, 20, 100), Balances);
        Assert.Equal("[]", await Post("getreadflag.php"));
        Assert.Equal("[]", await Post("getcardlist.php"));
    }

    [Fact]
    public async Task A_card_is_paid_for_once()
    {
        await Post("getcard.php", "tid=1&cid=2&ruby=0&gold=-60&item=0");

        // The repeat is answered OK, since the card is owned, but nothing is charged: 100 - 60
        // leaves 40, and the card is listed once.
        Assert.Equal("OK", await Result(Post("getcard.php", "tid=1&cid=2&ruby=0&gold=-60&item=0")));
        Assert.Equal(40, Balances.Golds);
        Assert.Equal("""[{"title":1,"card":2}]""", await Post("getcardlist.php"));
    }

    [Fact]
    public async Task Keys_come_back_every_four_hours_up_to_two()
    {
        // Ten keys are above the two that refill by themselves, so no timer runs.
        Assert.Equal("", await Post("getkeytimer.php"));
        Server.WithAccount(LoginId, account => account.Wallet.Set(keys: 0));
        Assert.Equal("2030-05-01T12:00:00", await Post("getkeytimer.php"));

        // It is now 13:00. One key came at 12:00, and the next is due at 16:00, counted from that
        // time and not from the moment of asking.
        Clock.Now += TimeSpan.FromHours(5);
        Assert.Equal("2030-05-01T16:00:00", await Post("getkeytimer.php"));
        Assert.Equal(1, Balances.Keys);

        // Thirty days would be enough for 180 keys, but refilling stops at two and the timer with
        // it.
        Clock.Now += TimeSpan.FromDays(30);
        Assert.Equal("", await Post("getkeytimer.php"));
        Assert.Equal(2, Balances.Keys);
    }
}
