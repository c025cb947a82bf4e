/*
 * Builds a table of shaders, one for each key in SpriteShaders.Keys, when the class is first used.
 * Words found in a key become #define lines ahead of both shared sources.
 */
using Quillmere.StoryEngine;

namespace Quillmere.App;

/// <summary>The sixteen sprite programs, made from story.vert and story.frag by switching their parts on and off.</summary>
public static class StoryShaders
{
    const string Prefix = "Unlit/zarn_";

    /// <summary>
    /// The sources must stay above ByKey: static initializers run in textual order, and Build reads
    /// them.
    /// </summary>
    static readonly string VertexSource = Read("story.vert");
    static readonly string FragmentSource = Read("story.frag");

    public static IReadOnlyDictionary<string, Shader> ByKey { get; } = SpriteShaders.Keys.ToDictionary(key => key, Build);

    static Shader Build(string key)
    {
        (string Word, string Switch)[] parts =
            [("VCT", "TEXTURED"), ("Sepia", "SEPIA"), ("Transition", "TRANSITION"), ("opaque", "OPAQUE")];
        // A key with "VCT" and "Sepia" gets TEXTURED and SEPIA; case matters.
        string switches = string.Concat(parts.Where(part => key.Contains(part.Word)).Select(part => $"#define {part.Switch}\n"));
        var blending = key.Contains("opaque") ? Blending.Opaque : Blending.Alpha;
        return new Shader(Prefix + key, switches + VertexSource, switches + FragmentSource, blending);
    }

    static string Read(string name)
    {
        using var reader = new StreamReader(typeof(StoryShaders).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
