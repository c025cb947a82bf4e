namespace Quillmere.App.Puzzle;

/// <summary>A burst of <see cref="Particle_01"/>: how many of which set start how far apart, and when they fade.</summary>
internal sealed record Confetti(int Mode, int FirstTile, int Fewest, int Most, float ShortestDelay, float LongestDelay)
{
    public static Confetti Scraps { get; } = new(Particle_01.Burst, EffectTiles.FirstScrap, Fewest: 15, Most: 20, 0.05f, 0.5f);

    public static Confetti Streamers { get; } =
        new(Particle_01.Drift, EffectTiles.FirstStreamer, Fewest: 4, Most: 6, 0.15f, 0.35f);

    public static Confetti OneScrap { get; } = new(Particle_01.Hop, EffectTiles.FirstScrap, Fewest: 1, Most: 1, 0.1f, 0.1f)
    {
        Spread = BoardManager.panel_size / 8f,
        Lifetime = 0.4f,
    };

    public float Spread { get; init; } = BoardManager.panel_size / 4f;

    public float Lifetime { get; init; } = 0.75f;
}
