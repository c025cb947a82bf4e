namespace Quillmere.App;

/// <summary>The sound effects of the app's own screens and dialogs.</summary>
public sealed class SoundManager : EffectPlayer<SoundManager>
{
    static readonly string[] Clips = ["sfx/ok", "sfx/cancel", "sfx/error", "sfx/cursor", "sfx/dialog"];

    public static Template Template { get; } =
        new(nameof(SoundManager), node =>
            node.Add(new SoundManager { soundResource = [.. Clips.Select(node.World.BuiltIn.Sound)] }));

    /// <summary>The clip of each <see cref="eSfx"/> number.</summary>
    public SoundClip?[] soundResource { get; init; } = [];

    protected override int ChannelCount => 4;

    protected override SoundClip? ClipOf(eSfx seno) => soundResource.ElementAtOrDefault((int)seno);
}
