namespace Quillmere.Server;

/// <summary>
/// What the start scene reports, and what the home screen shows of the server's own: new marks, a banner, a notice.
/// </summary>
sealed class HomeEndpoints : IEndpoints
{
    const int JackpotNotice = 1;

    static readonly TimeSpan QuietStart = TimeSpan.FromMinutes(10), NoticeInterval = TimeSpan.FromDays(1);
    static readonly string[] BannerLanguages = ["ja", "en", "es", "de", "it", "fr", "ru", "zh", "ko"];

    static readonly string[] PuzzleInvitations =
    [
        "読書の合間にパズルはいかがですか？\nゴールドを集めて、鍵やカードと交換しましょう。",
        "Between chapters? Win gold in the puzzle and trade it for keys and cards.",
        "¿Entre capítulos? Gana oro en el puzle y cámbialo por llaves y cartas.",
        "Lesepause? Gewinne Gold im Puzzle und tausche es gegen Schlüssel und Karten.",
        "Una pausa dalla lettura? Vinci oro nel puzzle e scambialo con chiavi e carte.",
        "Entre deux chapitres, gagnez de l’or au puzzle et échangez-le contre des clés et des cartes.",
        "Перерыв между главами? Выигрывайте золото в головоломке и меняйте его на ключи и карты.",
        "閱讀之餘，來玩益智遊戲吧！\n贏取金幣，兌換鑰匙與卡片。",
        "잠시 쉬어 갈까요? 퍼즐에서 골드를 모아 열쇠와 카드로 교환해 보세요.",
    ];

    public string Tables => """
        CREATE TABLE IF NOT EXISTS next_notices (
            account TEXT PRIMARY KEY REFERENCES accounts,
            due_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS store_visits (
            account TEXT PRIMARY KEY REFERENCES accounts,
            first_at INTEGER NOT NULL);
        """;

    public void Map(Routes routes)
    {
        routes.Post("doneterms.php", Acknowledge(call => call.Account.AgreedTerms = true));
        routes.Post("donewelcome.php", Acknowledge(call => call.Account.Welcomed = true));
        routes.Post("doneeval.php", Acknowledge(call =>
            call.Db.Execute(
                "INSERT OR IGNORE INTO store_visits VALUES ($1, $2)", call.Account.Id, call.Now.ToUnixTimeSeconds())));
        routes.Post("getnew.php", NewMarks);
        routes.Post("getexbanner.php", call =>
            new[] { new { url = $"{call.BaseUrl}Quillmere/asset/Banners/puzzle_{BannerLanguages[call.Language]}.png" } });
        routes.Post("getnotice.php", Notices);
    }

    static Func<Call, object> Acknowledge(Action<Call> note) => call =>
    {
        note(call);
        return "OK";
    };

    /// <summary>A new title loses its mark once the player has opened it.</summary>
    static object NewMarks(Call call)
    {
        var opened = call.Account.Flags.All.Select(flag => flag.Chapter.Title).ToHashSet();
        return call.Settings.NewTitles.Select(title => new { m_title = title, m_new = !opened.Contains(title) }).ToList();
    }

    /// <summary>The invitation comes at most once a day, and leaves a new player's first minutes alone.</summary>
    static object[] Notices(Call call)
    {
        long? dueAt = call.Db.Number("SELECT due_at FROM next_notices WHERE account = $1", call.Account.Id);
        if (!call.Settings.DailyNotice || dueAt > call.Now.ToUnixTimeSeconds()) return [];

        var next = call.Now + (dueAt == null ? QuietStart : NoticeInterval);
        call.Db.Execute("INSERT OR REPLACE INTO next_notices VALUES ($1, $2)", call.Account.Id, next.ToUnixTimeSeconds());
        return dueAt == null ? [] : [new { type = JackpotNotice, msg = PuzzleInvitations[call.Language] }];
    }
}
