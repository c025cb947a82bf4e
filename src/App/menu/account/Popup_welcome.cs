/*
 * Builds a frame with a close button and a single picture, which slides in from below.
 * SelectOutside answers NoSelection without calling the base, so a tap beside the frame does not
 * lead to closing.
 */
namespace Quillmere.App;

/// <summary>Greets a new player with one picture. Only its close button closes it.</summary>
public sealed class Popup_welcome : Dialog<eWelcomeTask>
{
    const float Height = 1036;

    static readonly Vector2 PictureOffset = new(0, -410);
    static readonly Template[] welcomeTemplates = [Tiles.Blank("WelcomePage", SortingLayers.Dialog, 1)];

    protected override Slide Slide => Slide.FromBelowPlain;

    protected override float RestOffset => 470;

    public void Init()
    {
        Reset();
        BuildFrame(BelowView, Height);
        AddCloseButton(order: 2);
        Add(welcomeTemplates[0], PictureOffset).WithUiSprite("UI_01_2_page1");
    }

    protected override int SelectOutside() => NoSelection;
}
