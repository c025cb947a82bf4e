using System.Drawing;

namespace Quillmere.StoryEngine;

/// <summary>A chapter's pictures. All are decoded before the screen fades in, so that no scene waits for one.</summary>
sealed class PictureShelf(Host host, EngineSetup setup)
{
    const int BothAxes = -1;
    const int Repeat = 0;
    const int Bilinear = 1;

    readonly Dictionary<string, Picture> pictures = [];
    readonly Dictionary<string, Pixels> rules = [];
    Memory<byte> roomForRules = setup.Local;
    (int Handle, int Width, int Height) ruleTexture;

    public enum Use
    {
        /// <summary>Drawn by the engine, without its transparent margins.</summary>
        Sprite,

        /// <summary>Drawn by the engine, repeating.</summary>
        Tile,

        /// <summary>Shown by the app, which mirrors it from top to bottom.</summary>
        MirroredImage,

        /// <summary>Shown by the app as it is, so its first row must be the bottom one.</summary>
        Image,
    }

    public IEnumerable<Picture> All => pictures.Values;

    public Picture this[string file] => pictures[file];

    public Picture Interface(string name) => pictures[StoryFiles.Interface(name)];

    /// <summary>Loads what the section names, one file for each step of the enumeration.</summary>
    public IEnumerable<string> Load(Section section)
    {
        var overlays = section.Commands.OfType<OverlayCommand>().Select(overlay => StoryFiles.Overlay(overlay.Name ?? ""));
        var wanted = section.Pictures()
            .Select(picture => (picture.File, Use: overlays.Contains(picture.File) ? Use.Tile : Use.Sprite, picture.Line))
            .Concat(InterfacePictures.For(section).Select(picture => (StoryFiles.Interface(picture.Name), picture.Use, 0)));
        foreach (var (file, use, line) in wanted)
        {
            if (pictures.ContainsKey(file)) continue;
            pictures[file] = Upload(Decode(file, setup.Main, line), use, StoryFiles.DensityOf(file));
            yield return file;
        }

        foreach (var scene in section.Commands.OfType<SceneCommand>())
        {
            if (scene.Wipe is not { Rule: var rule } || rules.ContainsKey(rule)) continue;
            rules[rule] = Decode(StoryFiles.Rule(rule), roomForRules, scene.Line);
            roomForRules = roomForRules[rules[rule].Bytes.Length..];
            yield return rule;
        }
    }

    /// <summary>One wipe runs at a time, so the rules take turns in one texture.</summary>
    public int RuleTexture(string name)
    {
        var rule = rules[name];
        if (ruleTexture.Width == rule.Width && ruleTexture.Height == rule.Height)
        {
            host.Textures.TransferTexture(ruleTexture.Handle, rule.Bytes.Span);
        }
        else
        {
            RemoveRuleTexture();
            ruleTexture = (CreateTexture(rule), rule.Width, rule.Height);
        }

        return ruleTexture.Handle;
    }

    public void Release()
    {
        foreach (var picture in pictures.Values) host.Textures.RemoveTexture(picture.Texture);
        RemoveRuleTexture();
    }

    void RemoveRuleTexture()
    {
        if (ruleTexture.Handle != 0) host.Textures.RemoveTexture(ruleTexture.Handle);
    }

    Pixels Decode(string file, Memory<byte> buffer, int line) =>
        Pixels.Decode(Path.Combine(setup.AssetPath, file), buffer) ?? throw new ScriptException(line, $"{file} cannot be loaded");

    Picture Upload(Pixels pixels, Use use, float density)
    {
        if (use == Use.Image) pixels.TurnUpsideDown();

        var part = use == Use.Sprite ? pixels.Visible() : new Rectangle(0, 0, pixels.Width, pixels.Height);
        int texture = CreateTexture(pixels.Crop(part));
        if (use == Use.Tile) host.Textures.SetWrapMode(texture, BothAxes, Repeat);

        var covered = new Vector4(part.X, part.Y, part.Width, part.Height) / density;
        return new Picture(texture, new Vector2(pixels.Width, pixels.Height) / density, new Box(covered));
    }

    int CreateTexture(Pixels pixels)
    {
        int handle = host.NewHandle();
        host.Textures.CreateTexture(handle, pixels.Width, pixels.Height, pixels.Bytes.Span);
        host.Textures.SetFilterMode(handle, Bilinear);
        return handle;
    }
}
