namespace Quillmere.StoryEngine;

/// <summary>Where things lie on the screen, in design pixels from its top left. Points are centres.</summary>
public static class Layout
{
    public const int Width = 720;
    public const int Height = 1280;
    public const int MostOptions = 4;
    public const int LongestName = 10;

    const float MenuBottom = 900, OptionPitch = 108, OptionWidth = 620, OptionHeight = 98;

    public static TextBoxStyle Message { get; } = new("message", 604, 190, 28, Lines: 4, Centred: false);
    public static TextBoxStyle Speaker { get; } = new("speaker", 232, 46, 25, Lines: 1);
    public static TextBoxStyle Option { get; } = new("option", 530, 84, 25, Lines: 2);
    public static TextBoxStyle PremiumOption { get; } = new("premium", 450, 84, 25, Lines: 2);
    internal static TextBoxStyle Price { get; } = new("price", 46, 44, 26, Lines: 1);
    internal static TextBoxStyle Balance { get; } = new("balance", 216, 40, 22, Lines: 1);
    internal static TextBoxStyle ChapterTitle { get; } = new("chapter", 600, 130, 40, Lines: 2);

    internal static Box Screen => new(0, 0, Width, Height);
    internal static Vector2 WindowAt => new(360, 1090);
    internal static Vector2 MessageAt => new(360, 1075);
    internal static Vector2 SpeakerAt => new(192, 930);
    internal static Vector2 MarkerAt => new(360, 1210);
    internal static Vector2 TitleCardAt => new(360, 980);
    internal static Vector2 BalanceAt => new(560, 60);
    internal static Vector2 BalanceTextAt => BalanceAt + new Vector2(18, 0);

    /// <summary>The app draws its settings button here.</summary>
    internal static Box SettingsButton => new(614, 1161, 80, 80);

    /// <summary>A menu rests on the text window and grows upwards, so that a short one leaves the faces free.</summary>
    internal static Box OptionBox(int index, int count) =>
        new((Width - OptionWidth) / 2, MenuBottom - (count - index) * OptionPitch, OptionWidth, OptionHeight);

    internal static float CentreOf(Place place) => place switch
    {
        Place.Left => 190,
        Place.Right => 530,
        _ => Width / 2,
    };
}
