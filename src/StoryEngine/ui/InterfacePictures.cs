/*
 * Names the engine's pictures and tells which of them a section needs, and for what use. The same
 * names serve as keys to the shelf's Interface method, through which Table and the classes that
 * draw the interface reach the pictures. Table flattens its pictures into one array, three numbers
 * each in the order of the names given, so two names yield six numbers.
 */
namespace Quillmere.StoryEngine;

/// <summary>The engine's own pictures, which come with every title.</summary>
static class InterfacePictures
{
    public const string Window = "window";
    public const string Plate = "plate";
    public const string Marker = "marker";
    public const string TitleCard = "title_card";
    public const string Option = "option";
    public const string OptionGlow = "option_glow";
    public const string Premium = "premium";
    public const string PremiumPaid = "premium_paid";
    public const string Balance = "balance";
    public const string SettingsButton = "settings_button";
    public const string SettingsBase = "settings_base";
    public const string NameWindow = "name_window";
    public const string FullNameWindow = "name_window_full";
    public const string NameCrest = "name_crest";
    public const string NameField = "name_field";
    public const string NameCheck = "name_check";
    public const string NameCheckPressed = "name_check_pressed";

    /// <summary>
    /// Each call builds a new list, and the section affects only whether the name-entry pictures
    /// are in it.
    /// </summary>
    public static IEnumerable<(string Name, PictureShelf.Use Use)> For(Section section)
    {
        List<(string, PictureShelf.Use)> pictures = [];
        Add(PictureShelf.Use.Sprite, Window, Plate, Marker, TitleCard, Option, OptionGlow, Premium, PremiumPaid, Balance);
        Add(PictureShelf.Use.Image, SettingsButton);
        Add(PictureShelf.Use.MirroredImage, SettingsBase);
        // One such command anywhere in the section is enough, and several still add these pictures
        // just once.
        if (section.Commands.OfType<AskNameCommand>().Any())
        {
            Add(PictureShelf.Use.Image, NameField);
            Add(PictureShelf.Use.MirroredImage, NameWindow, FullNameWindow, NameCrest, NameCheck, NameCheckPressed);
        }

        return pictures;

        void Add(PictureShelf.Use use, params string[] names) => pictures.AddRange(names.Select(name => (name, use)));
    }

    /// <summary>The form in which the app is told of pictures: handle, width and height of each.</summary>
    public static int[] Table(PictureShelf shelf, params string[] names) =>
    [
        .. names.Select(shelf.Interface).SelectMany(picture =>
            new[] { picture.Texture, (int)MathF.Round(picture.Size.X), (int)MathF.Round(picture.Size.Y) }),
    ];
}
