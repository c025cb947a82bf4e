/*
 * Ties a run of numbered sprites to a run of tiles and a flight, one set for each cover.
 */
namespace Quillmere.App.Puzzle;

/// <summary>The pieces into which a cover breaks.</summary>
internal sealed record Shards(string SpritePrefix, int FirstTile, int Count, Flight Flight)
{
    const int FirstSpriteNumber = 2;

    public static Shards Ice { get; } = new("mask_1_", EffectTiles.FirstIceShard, Count: 12, new(-100, 100, -100, 100, Arc: 60));

    public static Shards Chain { get; } = new("mask_3_", EffectTiles.FirstChainShard, Count: 13, new(-75, 75, -150, 50, Arc: 40));

    /// <summary>
    /// Numbers start at 2: for Ice, shard 0 gives mask_1_2 and shard 11 gives mask_1_13.
    /// </summary>
    public string SpriteName(int shard) => $"{SpritePrefix}{FirstSpriteNumber + shard}";
}
