/*
 * Plays a menu from the first button's arrival to the branch taken. Choose waits for a button,
 * hands a priced one to Pay unless premium is already paid, and judges the outcome by the shared
 * premiumPaid flag. When no payment came about, the same menu waits for another choice.
 */
using static Quillmere.StoryEngine.Routine;

namespace Quillmere.StoryEngine;

// Menus, and paying for a premium option.
sealed partial class Reading
{
    const float OptionStagger = 0.07f;
    const float ChosenTime = 0.35f;

    // A reader who is tapping through the lines must not choose, or spend, by accident.
    const float MenuGuardTime = 0.45f;

    /// <summary>
    /// Starts from the chapter request and, once set, makes later priced options free, also when
    /// the chapter is read again from its top.
    /// </summary>
    bool premiumPaid;

    IEnumerable<Until> Choose(MenuCommand command)
    {
        yield return Run(Uncover());

        var menu = Screen.Menu;
        menu.Open([.. command.Options.Select(option => (names.Fill(lines[option.Key]), option.Price))], premiumPaid);
        host.Play(Cue.Dialog);
        foreach (var button in menu.Buttons)
        {
            button.Arrive();
            yield return Seconds(OptionStagger);
        }

        yield return Seconds(MenuGuardTime);

        int chosen = 0;
        while (true)
        {
            yield return () => (chosen = menu.Follow(Finger) ?? -1) >= 0;
            host.Play(Cue.Ok);

            int price = command.Options[chosen].Price;
            if (price > 0 && !premiumPaid) yield return Run(Pay(price));
            if (price == 0 || premiumPaid) break;
            menu.Buttons[chosen].Light(false);
        }

        foreach (var other in menu.Buttons.Where((_, index) => index != chosen)) other.Leave();
        yield return Seconds(ChosenTime);
        menu.Buttons[chosen].Leave();
        yield return () => menu.Buttons[chosen].AtRest;
        menu.Close();
        // The option's index is the turn, so option 2 leads to the third successor.
        Advance(chosen);
    }

    IEnumerable<Until> Pay(int price)
    {
        if (host.Rubies < price)
        {
            host.App.BuyRuby(price);
            yield return () => !host.NetworkBusy;

            // The app does not say whether anything was bought; the balance does.
            if (host.App.UseRuby(0) < price) yield break;
        }

        host.Rubies = host.App.UseRuby(-price);
        host.App.PremiumSelect(price);
        premiumPaid = true;
        yield return () => !host.NetworkBusy;
    }
}
