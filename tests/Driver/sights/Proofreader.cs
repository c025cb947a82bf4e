/*
 * Goes through a scene's labels and sprite holders and yields one line for each fault, lazily, so
 * the world is inspected only as the result is read.
 */
using System.Text;

namespace Quillmere.Driver;

/// <summary>Finds what is wrong with the texts and pictures of a scene, without drawing it.</summary>
public static class Proofreader
{
    /// <summary>In design pixels.</summary>
    const float SmallestReadableSize = 20;

    public static IEnumerable<string> Faults(World world) =>
        world.FindAll<Label>().Where(label => label.Text.Length > 0).SelectMany(Faults).Concat(EmptyHolders(world));

    static IEnumerable<string> Faults(Label label)
    {
        string quoted = $"\"{label.Text.ReplaceLineEndings(" ")}\"";
        if (label.Overflows) yield return $"{quoted} needs {label.PreferredSize} in a box of {label.Size}";
        // Text designed smaller than the limit is measured against its own size: 40 shrunk to 18
        // is a fault, while 16 shown at 16 is not.
        if (label.FittedFontSize < Math.Min(label.FontSize, SmallestReadableSize))
        {
            yield return $"{quoted} is shrunk to {label.FittedFontSize}";
        }

        foreach (var rune in label.Text.EnumerateRunes().Distinct())
        {
            // Line breaks need no glyph. A label without a font fails for each other character.
            if (!Rune.IsControl(rune) && label.Font?.CanShow(rune.Value) != true) yield return $"{quoted} has no glyph for {rune}";
        }
    }

    static IEnumerable<string> EmptyHolders(World world) =>
        from node in world.ActiveNodes()
        where node.Find<SpriteView>() is { Sprite: null }
        select $"{node.Parent?.Name}/{node.Name} has no sprite";
}
