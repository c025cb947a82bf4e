/*
 * Posts reading flags, payments and reward claims to the fixture's server and checks the chapter
 * states, balances and cards that follow. The amounts come from the fixture's chapters.json: on
 * route 1, chapter 2 has a premium of 12 and chapter 3 gives 2 rubies and card 1, while on route 2
 * chapter 2 has a premium of 21. A new account has 10 keys and 20 rubies, and the expected
 * balances count from there.
 */
using Quillmere.Server;

namespace Quillmere.Tests.ServerTests;

public class ReadingTests : ServerFixture
{
    /// <summary>Each step is "chapter:what" on one route: the flag bits, "pay" or "reset".</summary>
    [Theory]
    [InlineData("1:1", "1:START", 10)]
    [InlineData("1:1 1:pay 1:pay", "1:START_PAID", 9)]
    [InlineData("1:pay 1:1", "1:START_PAID", 9)]
    [InlineData("1:pay 1:3", "1:END", 9)]
    [InlineData("1:pay 1:2 1:1 1:pay", "1:START_PAID", 8)]
    [InlineData("1:1 2:1", "1:OK 2:START", 10)]
    [InlineData("1:3 1:1 2:pay", "1:END 2:START_PAID", 9)]
    [InlineData("2:pay 1:1", "2:START_PAID", 9)]
    [InlineData("2:pay 1:3", "1:END 2:START_PAID", 9)]
    [InlineData("1:pay 1:reset 1:1 1:pay", "1:START_PAID", 8)]
    public async Task Flags_and_payments_leave_the_right_states(string steps, string states, int keys)
    {
        // The steps run strictly one after another, as their order decides the outcome. In "1:1
        // 1:pay 1:pay" the second payment is free and 9 keys remain; in "1:pay 1:2 1:1 1:pay" the
        // chapter is begun anew in between, so both cost a key and 8 remain.
        foreach (string[] step in steps.Split(' ').Select(step => step.Split(':')))
        {
            await (step[1] switch
            {
                "pay" => Post("adv_key.php", $"key=-1&tt=1&rt=1&ch={step[0]}"),
                "reset" => Post("resetreadflag.php", $"title=1&route=1&chapter={step[0]}&flag=0"),
                _ => Post("setreadflag.php", $"title=1&route=1&chapter={step[0]}&flag={step[1]}"),
            });
        }

        var rows = (await Json(Post("getreadflag.php"))).EnumerateArray();
        Assert.Equal(states, string.Join(' ', rows.Select(row => $"{row.GetProperty("chapter")}:{row.GetProperty("result")}")));
        Assert.Equal(keys, Balances.Keys);
    }

    [Fact]
    public async Task A_premium_choice_is_charged_once_and_outlives_a_reset()
    {
        const string Flag = "title=1&route=1&chapter=2&flag=4";

        // Only the first of the three posts takes rubies, 20 - 12 = 8, though all are answered
        // with OK. The reset that follows must leave the recorded premium of 12 in place.
        Assert.Equal("OK", await Post("setreadflag.php", Flag + "&ruby=12"));
        Assert.Equal("OK", await Post("setreadflag.php", Flag + "&ruby=12"));
        Assert.Equal("OK", await Post("setreadflag.php", Flag));
        await Post("resetreadflag.php", "title=1&route=0&chapter=0&flag=1");

        Assert.Equal(8, Balances.Rubies);
        Assert.Equal(12, Server.WithAccount(LoginId, account => account.Flags.Find(new Chapter(1, 1, 2))?.Premium));
    }

    [Fact]
    public async Task A_premium_flag_that_cannot_be_paid_is_accepted_but_buys_nothing()
    {
        // The premium of 21 is one more than the 20 rubies held. The flag is still stored, but
        // with a premium of 0.
        Assert.Equal("OK", await Post("setreadflag.php", "title=1&route=2&chapter=2&flag=5&ruby=21"));

        Assert.Equal(20, Balances.Rubies);
        Assert.Equal(0, Server.WithAccount(LoginId, account => account.Flags.All.Single().Premium));
    }

    [Theory]
    [InlineData("chapter=2&flag=4&ruby=1", 8)]
    [InlineData("chapter=2&flag=4", 8)]
    [InlineData("chapter=3&flag=4&ruby=5", 20)]
    public async Task A_premium_choice_costs_what_the_script_says(string fields, int rubiesLeft)
    {
        // The "ruby" field does not set the price: with 1 or with none the charge is 12, leaving
        // 8. Chapter 3 has no premium, so the 5 named there is not taken.
        Assert.Equal("OK", await Post("setreadflag.php", "title=1&route=1&" + fields));

        Assert.Equal(rubiesLeft, Balances.Rubies);
    }

    [Theory]
    [InlineData("cid=1&key=0&ruby=3&chp=3")]
    [InlineData("cid=1&key=1&ruby=2&chp=3")]
    [InlineData("cid=2&key=0&ruby=2&chp=3")]
    [InlineData("cid=-1&key=0&ruby=2&chp=9")]
    public async Task A_reward_that_the_script_does_not_give_is_refused(string fields)
    {
        // The first three cases each change one field of the claim that is valid for chapter 3,
        // and the last names a chapter the script lacks. Only the effects are compared, not the
        // reply.
        var before = Balances;

        await Post("getreward.php", "tid=1&ttl=1&rot=1&" + fields);

        Assert.Equal(before, Balances);
        Assert.Equal("[]", await Post("getcardlist.php"));
    }

    [Fact]
    public async Task A_chapter_is_rewarded_once_for_each_reading()
    {
        const string Claim = "tid=1&cid=1&key=0&ruby=2&ttl=1&rot=1&chp=3";

        await Post("getreward.php", Claim);
        await Post("getreward.php", Claim);
        Assert.Equal(22, Balances.Rubies);
        Assert.Equal("""[{"title":1,"card":1}]""", await Post("getcardlist.php"));

        // Flag 3 ends the chapter once more, which opens one further claim: 20 + 2 = 22 before it,
        // 24 after.
        await Post("setreadflag.php", "title=1&route=1&chapter=3&flag=3");
        await Post("getreward.php", Claim);
        Assert.Equal(24, Balances.Rubies);
    }
}
