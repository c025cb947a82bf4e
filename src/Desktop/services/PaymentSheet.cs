/*
 * Asks whether to buy and leaves the answer in Accepted, for whoever put up the sheet to poll.
 * OnCreate adds the parts from back to front and slides the sheet up; once it rests, the first
 * press on a button removes the sheet and records the answer.
 */
namespace Quillmere.Desktop;

/// <summary>The test store's question: buy or cancel.</summary>
public sealed class PaymentSheet(StoreProduct product) : Overlay
{
    const float SheetY = -380, RiseTime = 0.3f, ProductY = 50, ButtonX = 168, ButtonY = -180;

    Node shade = null!, buy = null!, cancel = null!;

    /// <summary>Whether it has risen; a click meant for what was there before must not answer it.</summary>
    public bool IsAsking => Node.PositionTween().IsStasis();

    /// <summary>Null until it has been answered.</summary>
    public bool? Accepted { get; private set; }

    protected override Rect? TouchArea => null;

    protected override void OnCreate()
    {
        base.OnCreate();
        shade = AddPicture("shell/darken");
        // Apart from the sheet, the shade does not slide with it, but it must be kept across
        // scenes and freed on its own.
        shade.SetParent(null).KeptAcrossScenes = true;
        shade.Cleared().ColorTween().Ease(eColor.A, 1, RiseTime);

        AddLettered("device/sheet");
        var line = TextStyle.Centred(new(580, 50), 34, TextStyle.Ink);
        AddText(product.Title, line with { Alignment = TextAlignment.MiddleLeft }, 0, ProductY);
        AddText(product.PriceText, line with { Alignment = TextAlignment.MiddleRight }, 0, ProductY);
        cancel = AddLettered("device/cancel", -ButtonX, ButtonY);
        buy = AddLettered("device/buy", ButtonX, ButtonY);

        // Starts half a design height below its resting place; the parts, being children, move
        // along.
        Node.Position = new Vector3(0, SheetY - CameraControll.DesignHeight / 2f, 0);
        Node.PositionTween().Ease(ePosition.Y, SheetY, RiseTime, eEasingType.EASING_CUBIC, eEasingCalc.CALC_OUT);
    }

    protected override void OnPress(List<HitBox> hits)
    {
        if (!IsAsking || !(hits.Include(buy) || hits.Include(cancel))) return;
        UiManager.FreeObjects([Node, shade]);
        // If both buttons are hit, buying wins.
        Accepted = hits.Include(buy);
    }
}
