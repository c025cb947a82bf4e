/*
 * Runs a choice from Open to Close. Open builds the buttons and perhaps a balance, Follow turns
 * the finger's movements into a chosen index, and Step keeps the balance in line with the host's
 * rubies. Open only adds buttons, so an earlier menu must be closed first; Close releases the text
 * boxes and resets the state for the next one.
 */
using System.Globalization;

namespace Quillmere.StoryEngine;

/// <summary>The buttons of a choice and, while one of them has a price, the reader's rubies.</summary>
sealed class ChoiceMenu(Host host, Typography typography, PictureShelf pictures, string balanceText)
{
    readonly Picture balancePicture = pictures.Interface(InterfacePictures.Balance);
    readonly List<OptionButton> buttons = [];
    TextBox? balance;
    int? shownRubies;
    OptionButton? pressed;

    public IReadOnlyList<OptionButton> Buttons => buttons;

    /// <summary>Builds the buttons, unseen until each is told to arrive.</summary>
    public void Open(IReadOnlyList<(string Text, int Rubies)> options, bool paid)
    {
        foreach (var (index, (text, rubies)) in options.Index())
        {
            buttons.Add(new OptionButton(host, typography, pictures, Layout.OptionBox(index, options.Count), text, rubies, paid));
        }

        if (!paid && options.Any(option => option.Rubies > 0))
        {
            balance = new TextBox(host, typography, Layout.Balance, Layout.BalanceTextAt, Palette.Parchment);
        }
    }

    /// <summary>The option on which the finger came down and has now lifted, if any.</summary>
    public int? Follow(Finger finger)
    {
        if (finger.Pressed)
        {
            // A touch that lands beside the buttons leaves this null, so sliding onto a button
            // afterwards chooses nothing.
            pressed = ButtonAt(finger.Position);
            if (pressed is not null) host.Play(Cue.Cursor);
        }

        if (pressed is not { } button) return null;

        bool over = button == ButtonAt(finger.Position);
        // The glow goes out when the finger slides off the pressed button and returns when it
        // slides back.
        button.Light(over && (finger.IsDown || finger.Released));
        if (finger.IsDown) return null;

        // The press ends here whatever the outcome. Only a release over the same button counts;
        // lifting elsewhere, or a touch that ends without a release, gives null.
        pressed = null;
        return over && finger.Released ? buttons.IndexOf(button) : null;
    }

    public void Step(float seconds)
    {
        foreach (var button in buttons) button.Step(seconds);
        // shownRubies is null after Open, which equals no number, so the first step fills the box
        // even when there are 0 rubies.
        if (balance is null || shownRubies == host.Rubies) return;

        shownRubies = host.Rubies;
        balance.Show(balanceText.Replace("{count}", host.Rubies.ToString(CultureInfo.InvariantCulture)));
    }

    public void Paint(Painter painter)
    {
        foreach (var button in buttons) button.Paint(painter);
        if (balance is not null) painter.Paint(balancePicture, Layout.BalanceAt);
    }

    public void Close()
    {
        buttons.ForEach(button => button.Release());
        buttons.Clear();
        balance?.Release();
        (balance, shownRubies, pressed) = (null, null, null);
    }

    OptionButton? ButtonAt(Vector2 point)
    {
        foreach (var button in buttons)
        {
            if (button.Box.Contains(point.X, point.Y)) return button;
        }

        return null;
    }
}
