namespace Quillmere.Server;

/// <summary>Making an account, logging in, and moving an account to another device.</summary>
sealed class LoginEndpoints : IEndpoints
{
    public void Map(Routes routes)
    {
        routes.Post("authuser.php", LogIn);
        routes.Post("modelchange.php", ChangeDevice);
    }

    static object LogIn(Call call)
    {
        if (call.Settings.Refuses(call.Form.Text("appver"))) return new { result = "OLDER" };

        var credentials = new Credentials(call.Form.Text("uid"), call.Form.Text("psx"));
        bool isNew = credentials.LoginId == "";
        if (isNew) credentials = Credentials.Issue();

        var account = isNew ? Account.Create(call.Db, call.Now, credentials) : Account.SignIn(call.Db, call.Now, credentials);
        if (account == null) return new { result = "ERROR" };

        account.Language = call.Language;
        return Admit(isNew ? "NEW" : account.Welcomed ? "OK" : "WELCOME", call, account, credentials);
    }

    static object ChangeDevice(Call call)
    {
        var credentials = new Credentials(call.Form.Text("oid"), call.Form.Text("ops"));
        var account = Account.SignIn(call.Db, call.Now, credentials);
        return account == null ? new { result = "FAIL" } : Admit("OK", call, account, credentials);
    }

    // The app overwrites its own ID and password with these, so they are always sent back.
    static object Admit(string result, Call call, Account account, Credentials credentials)
    {
        var balances = account.Wallet.Balances;
        return new
        {
            result,
            uid = credentials.LoginId,
            psx = credentials.Password,
            available = true,
            sandbox = call.Settings.SandboxUsers.Contains(account.Id),
            notify = account.Notify,
            key = balances.Keys,
            ruby = balances.Rubies,
            gold = balances.Golds,
        };
    }
}
