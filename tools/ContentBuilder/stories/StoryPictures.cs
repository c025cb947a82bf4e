using System.Xml.Linq;
using Quillmere.StoryEngine;

namespace Quillmere.ContentBuilder;

/// <summary>The pictures that a story names, and the engine's own.</summary>
internal sealed class StoryPictures(BuildContext context, StorySource story)
{
    static readonly string[] Expressions = ["calm", "smile", "sad", "surprised"];

    /// <param name="Line">The line of the staging that names the picture.</param>
    sealed record Wanted(string Name, string Source, int Line, string? Expression = null);

    public (string Name, byte[] Bytes)[] Build()
    {
        // Files whose names start with an underscore are not drawn as pictures.
        var engines = Directory.GetFiles(Path.Combine(context.Sources, "story", "interface"), "*.svg")
            .Where(file => !Path.GetFileName(file).StartsWith('_'))
            .Select(file => new Wanted(StoryFiles.Interface(Path.GetFileNameWithoutExtension(file)), file, 0));
        // DistinctBy keeps the first of equal names, so a picture wanted by ten commands is drawn
        // once and its faults point to the first of them.
        var wanted = story.Commands.SelectMany(PicturesOf).Concat(engines).DistinctBy(picture => picture.Name);
        // Ordinal order keeps the result independent of the culture and of the order in which the
        // folder is listed.
        var inOrder = wanted.OrderBy(picture => picture.Name, StringComparer.Ordinal);
        return Work.Map(inOrder, picture => (picture.Name, Draw(picture)));
    }

    IEnumerable<Wanted> PicturesOf(Command command)
    {
        switch (command)
        {
            case SceneCommand scene:
                yield return new(StoryFiles.Background(scene.Background), Own("backgrounds", scene.Background), command.Line);
                if (scene.Wipe is { Rule: var rule })
                {
                    yield return new(
                        StoryFiles.Rule(rule), Path.Combine(context.Sources, "story", "rules", rule + ".svg"), command.Line);
                }

                break;
            case OverlayCommand { Name: { } name }:
                yield return new(StoryFiles.Overlay(name), Own("overlays", name), command.Line);
                break;
            case ShowCommand show:
                yield return Character(show.Who, show.Expression);
                break;
            // A spoken line needs a picture only if it has both a speaker and an expression.
            case SayCommand { Who: { } who, Expression: { } expression }:
                yield return Character(who, expression);
                break;
        }

        string Own(string kind, string name) => Path.Combine(story.Folder, kind, name + ".svg");

        // One SVG holds all of a character's expressions, so pictures that differ only in
        // expression share a source and are told apart in Draw.
        Wanted Character(string who, string expression) =>
            new(StoryFiles.Character(who, expression), Own("characters", who), command.Line, expression);
    }

    byte[] Draw(Wanted picture)
    {
        bool opaque = Path.GetExtension(picture.Name) == ".jpg";
        var form = opaque ? PictureForm.Whole : PictureForm.WholePng;
        var sprite = context.Pictures.Render(story.Existing(picture.Source, picture.Line), form: form, adjust: svg =>
        {
            svg.SetAttributeValue("data-scale", StoryFiles.DensityOf(picture.Name));
            if (picture.Expression is not null) KeepExpression(svg, picture.Expression, picture.Line);
        });
        // The renderer chooses the extension, so an opaque picture passes only if it came back as
        // .jpg at the full layout size. Others are taken at any size.
        return !opaque || (sprite.Extension == ".jpg" && sprite is { Width: Layout.Width, Height: Layout.Height })
            ? sprite.Bytes
            : throw new ContentException(picture.Source, $"a background covers {Layout.Width} x {Layout.Height} without a gap");
    }

    void KeepExpression(XElement svg, string expression, int line)
    {
        // The class must equal the expression exactly. The lookup is complete before anything is
        // removed, and gives an empty group for a class that is absent.
        var groups = svg.Descendants().ToLookup(element => element.Attribute("class")?.Value);
        if (!groups.Contains(expression)) throw story.Fault(line, $"that character has no expression \"{expression}\"");
        // For "smile" this removes the calm, sad and surprised elements. Elements with any other
        // class, or none, stay in every expression.
        Expressions.Except([expression]).SelectMany(other => groups[other]).Remove();
    }
}
