namespace Quillmere.Server;

/// <summary>One request, inside its transaction, with all that a rule needs to answer it.</summary>
sealed record Call(Form Form, Database Db, DateTimeOffset Now, ServerSettings Settings, TitleCatalogue Titles, string BaseUrl)
{
    const int English = 1;
    const int Languages = 9;

    /// <summary>The account named by "uid". Asking for it refuses the request when there is none.</summary>
    public Account Account => field ??= Account.Find(Db, Now, Form.Text("uid")) ?? throw new RefusalException("Unknown account.");

    /// <summary>The interface language number (JP 0, EN 1, ES, DE, IT, FR, RU, ZH, KO 8); English when none is given.</summary>
    public int Language => Form.Has("lang") ? Form.Number("lang", 0, Languages - 1) : English;
}
