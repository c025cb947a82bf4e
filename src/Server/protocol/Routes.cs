using System.Globalization;

namespace Quillmere.Server;

/// <summary>Which rule answers which address.</summary>
sealed class Routes
{
    const string ClaimField = "claim";
    const int LongestClaim = 64;

    readonly Dictionary<string, Func<Call, object>> endpoints = [];
    readonly Dictionary<string, Func<Call, string>> pages = [];

    /// <summary>Answers the form posts to an endpoint ("sync1.php"). A string is sent as it is, anything else as JSON.</summary>
    public void Post(string name, Func<Call, object> answer) => endpoints.Add(name, answer);

    /// <summary>
    /// An endpoint that changes balances and answers with them. An app that lost the reply sends the very same form
    /// again; that is answered like the first, but not booked. What the app keeps until it is booked, even across its
    /// restarts, comes with a "claim" of its own, which is booked once however late it comes again.
    /// </summary>
    public void Booking(string name, Action<Call> book) => Post(name, call =>
    {
        var wallet = call.Account.Wallet;
        bool first = call.Form.Has(ClaimField)
            ? wallet.IsFirstClaim($"{name}?{Claim(call.Form)}")
            : wallet.IsFirstSight(string.Create(CultureInfo.InvariantCulture, $"{name}?{call.Form}"));
        if (first) book(call);
        return BalanceReply.Of(wallet.Balances);
    });

    /// <summary>Answers the GET of a path from the server's root with HTML; the query's fields are the call's form.</summary>
    public void Page(string path, Func<Call, string> html) => pages.Add(path, html);

    static string Claim(Form form) => form.Text(ClaimField) is { Length: > 0 and <= LongestClaim } claim
        ? claim
        : throw new RefusalException(
            string.Create(CultureInfo.InvariantCulture, $"\"{ClaimField}\" must have 1 to {LongestClaim} characters."));

    public Func<Call, object>? FindEndpoint(string name) => endpoints.GetValueOrDefault(name);

    public Func<Call, string>? FindPage(string path) => pages.GetValueOrDefault(path);
}
