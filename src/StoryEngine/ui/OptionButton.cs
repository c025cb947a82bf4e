/*
 * Draws one option and times its texts to its fade. The constructor prepares the texts unseen,
 * Arrive starts the fade, and Step reveals them on the way up; Leave empties them at once while
 * the picture fades out. Light drives a separate glow, which also shrinks the button slightly.
 */
using System.Globalization;

namespace Quillmere.StoryEngine;

/// <summary>One button of a menu. A premium one carries its price beside a ruby, or a tick once it is paid for.</summary>
sealed class OptionButton
{
    const float FadeTime = 0.25f;
    const float GlowTime = 0.08f;
    const float PressedScale = 0.975f;
    const float ArrivalRise = 14;
    /// <summary>
    /// Measured from the button's centre. The label, 450 wide, then spans -279 to 171 and the
    /// price, 46 wide, 241 to 287, so they do not overlap and both stay within the button's half
    /// width of 310.
    /// </summary>
    const float PremiumLabelShift = -54;
    const float PriceShift = 264;

    // The app's texts cannot fade, so they appear when the button is solid enough to carry them.
    const float SolidEnough = 0.6f;

    readonly Picture face;
    readonly Picture glowPicture;
    readonly Vector2 centre;
    readonly TextBox label;
    readonly TextBox? price;
    readonly Glide presence = new();
    readonly Glide glow = new();

    public OptionButton(Host host, Typography typography, PictureShelf pictures, Box box, string text, int rubies, bool paid)
    {
        Box = box;
        centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        glowPicture = pictures.Interface(InterfacePictures.OptionGlow);
        face = pictures.Interface(
            rubies == 0 ? InterfacePictures.Option : paid ? InterfacePictures.PremiumPaid : InterfacePictures.Premium);
        label = rubies == 0
            ? new TextBox(host, typography, Layout.Option, centre, Palette.Ink)
            : new TextBox(host, typography, Layout.PremiumOption, centre + new Vector2(PremiumLabelShift, 0), Palette.Parchment);
        label.Prepare(text, characterTime: 0);
        // Only an option still to be paid for has a price box, so price is null for free and paid
        // ones.
        if (rubies > 0 && !paid)
        {
            price = new TextBox(host, typography, Layout.Price, centre + new Vector2(PriceShift, 0), Palette.Parchment);
            price.Prepare(rubies.ToString(CultureInfo.InvariantCulture), characterTime: 0);
        }
    }

    public Box Box { get; }
    public bool AtRest => presence.AtRest;

    public void Arrive() => presence.To(1, FadeTime);

    public void Light(bool lit) => glow.To(lit ? 1 : 0, GlowTime);

    public void Leave()
    {
        presence.To(0, FadeTime);
        label.Show("");
        price?.Show("");
    }

    public void Step(float seconds)
    {
        // Comparing the value before and after the step catches the crossing once on each rise,
        // even if one long step goes from 0 to 1. A falling value never meets both conditions.
        bool wasFaint = presence.Value < SolidEnough;
        presence.Step(seconds);
        glow.Step(seconds);
        if (wasFaint && presence.Value >= SolidEnough)
        {
            label.Reveal();
            price?.Reveal();
        }
    }

    public void Paint(Painter painter)
    {
        // Target is 1 on arrival, so the button rises into place: at half presence it lies 7
        // pixels low. On leaving, Target is 0 and it fades where it stands.
        var at = centre + new Vector2(0, presence.Target * (1 - presence.Value) * ArrivalRise);
        float scale = float.Lerp(1, PressedScale, glow.Value);
        painter.Paint(face, at, presence.Value, scale);
        painter.Paint(glowPicture, at, presence.Value * glow.Value, scale);
    }

    public void Release()
    {
        label.Release();
        price?.Release();
    }
}
