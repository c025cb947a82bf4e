using System.Globalization;

namespace Quillmere.Server;

/// <summary>Read flags, and what reading costs and earns: keys, premium choices and chapter rewards.</summary>
sealed class ReadingEndpoints : IEndpoints
{
    const int BeginBit = 1;
    const int EndBit = 2;
    const int PremiumBit = 4;
    const int ChapterPrice = 1;
    const int DearestPremiumChoice = 9999;
    const int LargestReward = 100;
    const int NoCard = -1;

    public void Map(Routes routes)
    {
        routes.Post("setreadflag.php", SetFlag);
        routes.Post("getreadflag.php", call => call.Account.Flags.All.Select(ToRow).ToList());
        routes.Post("resetreadflag.php", Reset);
        routes.Booking("adv_key.php", PayForChapter);
        routes.Booking("getreward.php", ClaimReward);
    }

    static object ToRow(ReadFlag flag) => new
    {
        result = flag.State,
        title = flag.Chapter.Title,
        route = flag.Chapter.Route,
        chapter = flag.Chapter.Number,
        premium = flag.Premium,
        paid = flag.State == ReadFlag.Paid ? ChapterPrice : 0,
    };

    // A well-formed flag is always accepted: a refused one would block the app's upload queue for good.
    static string SetFlag(Call call)
    {
        var chapter = call.Form.Chapter("title", "route", "chapter");
        int bits = call.Form.Number("flag", 1, BeginBit | EndBit | PremiumBit);
        if ((bits & BeginBit) != 0) call.Account.Flags.Begin(chapter);
        if ((bits & PremiumBit) != 0) BuyPremiumChoice(call, chapter);
        if ((bits & EndBit) != 0) call.Account.Flags.End(chapter);
        return "OK";
    }

    static void BuyPremiumChoice(Call call, Chapter chapter)
    {
        var account = call.Account;
        if (account.Flags.Find(chapter)?.Premium > 0) return;

        // A flag resent from the queue carries no amount. The script's price holds; failing that, any amount is spent.
        int offered = call.Form.Has("ruby") ? Math.Abs(call.Form.Number("ruby", -DearestPremiumChoice, DearestPremiumChoice)) : 0;
        var terms = call.Titles.Terms(chapter);
        int price = terms?.Premium ?? offered;
        if (terms is { Premium: 0 } || price > account.Wallet.Balances.Rubies) return;

        account.Wallet.Change(new Balances(Rubies: -price), string.Create(CultureInfo.InvariantCulture, $"premium choice {chapter}"));
        account.Flags.SetPremium(chapter, Math.Max(price, 1));
    }

    static string Reset(Call call)
    {
        var chapter = call.Form.Chapter("title", "route", "chapter");
        bool wholeTitle = call.Form.Switch("flag");
        if (wholeTitle) call.Account.Flags.ResetTitle(chapter.Title);
        else call.Account.Flags.Reset(chapter);
        return "OK";
    }

    static void PayForChapter(Call call)
    {
        var chapter = call.Form.Chapter("tt", "rt", "ch");
        int keys = call.Form.Number("key", -ChapterPrice, -ChapterPrice);
        if (call.Account.Flags.Find(chapter)?.State == ReadFlag.Paid) return;

        call.Account.Wallet.Change(new Balances(Keys: keys), string.Create(CultureInfo.InvariantCulture, $"chapter {chapter}"));
        call.Account.Flags.MarkPaid(chapter);
    }

    static void ClaimReward(Call call)
    {
        var chapter = call.Form.Chapter("ttl", "rot", "chp");
        var reward = new Balances(call.Form.Number("key", 0, LargestReward), call.Form.Number("ruby", 0, LargestReward));
        int card = call.Form.Number("cid", min: NoCard);

        // After the opening the app names the route that was chosen in it, not the opening's own.
        if (chapter.Number == 0) chapter = chapter with { Route = 0 };
        var terms = call.Titles.Listed(chapter);
        if (reward != terms.Reward || (card != NoCard && card != terms.Card))
        {
            throw new RefusalException("That is not the chapter's reward.");
        }

        if (!call.Account.Flags.TakeReward(chapter)) return;

        call.Account.Wallet.Change(reward, string.Create(CultureInfo.InvariantCulture, $"reward {chapter}"));
        if (card != NoCard) call.Account.Cards.Add(chapter.Title, call.Titles.Card(chapter.Title, card).Id);
    }
}
