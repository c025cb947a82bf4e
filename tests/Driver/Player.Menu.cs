namespace Quillmere.Driver;

// The home menu and its dialogs.
public sealed partial class Player
{
    /// <summary>Opens the home menu and taps an entry.</summary>
    public Player ChooseFromMenu(eHomeMenu entry)
    {
        WaitForHome().Tap("home/menu").WaitForDialog<Dialog_homemenu>();
        return Tap("UI_03_menubtn_" + entry.ToString().ToLowerInvariant());
    }

    /// <summary>Waits until a dialog of that type takes touches, then taps its parts one after another.</summary>
    public Player TapIn<T>(params string[] names) where T : Dialog
    {
        WaitForDialog<T>();
        foreach (string name in names) Tap(name);
        return this;
    }

    /// <summary>In the open device change dialog, enters an account and waits for the notice of the outcome.</summary>
    public Player EnterAccount(string loginId, string password)
    {
        TapIn<Dialog_modelchange>("UI_02_5_btn_2").WaitForDialog<Popup_Inputs>();
        Type(loginId);
        Tap("InputField").Type(password);
        Tap("close").WaitForDialog<Dialog_notification>();
        return this;
    }
}
