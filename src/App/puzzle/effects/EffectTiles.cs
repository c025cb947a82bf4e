/*
 * Builds the three template tables that BoardManager takes as its effect, projectile and particle
 * objects. The index constants name places in those tables, so an entry and its constant have to
 * move together. The small helpers below the tables each add one layer to a node: a picture or
 * blank sprite, a frame animation, then the component that drives it.
 */
namespace Quillmere.App.Puzzle;

/// <summary>The templates of what flies and sparkles over the board, and their places in the board's tables.</summary>
public static class EffectTiles
{
    /// <summary>The tag of confetti and sparkles.</summary>
    public const string ParticleTag = "particle";

    /// <summary>The animation state in which an effect is over.</summary>
    public const string DeadState = "Dead";

    // In Effects.
    public const int Hint = 0, Pop = 1, Target = 2, FirstIceShard = 5, FirstChainShard = 18;

    // In Projectiles.
    public const int Line = 0, Letter = 1, Bomb = 2, Collector = 3;

    // In Particles.
    public const int Sparkle = 0, FirstScrap = 1, FirstStreamer = 4, ConfettiSetSize = 3;

    const string Pictures = "puzzle/effects/";

    /// <summary>The picture of the hint's marker.</summary>
    public const string HintPicture = Pictures + "hint";
    const float CollectorScale = 1.4f;
    /// <summary>
    /// Within the front effects layer, markers lie lowest, then shards, particles and projectiles.
    /// </summary>
    const int MarkerOrder = 0, ShardOrder = 1, TrailOrder = 2, ProjectileOrder = 3;

    /// <summary>
    /// The nulls hold places open so that the constants stay true. Ice shards start at 5, and chain
    /// shards land on 18 only while the ice set counts 12: 5 to 16 are ice and 17 is null.
    /// </summary>
    public static Template?[] Effects { get; } =
    [
        Tiles.BuiltIn(HintPicture, SortingLayers.FrontEffects, MarkerOrder),
        PlayedOnce("pop", pictures: 6, perSecond: 18, MarkerOrder).With(node => node.Add<OnceEffect>()),
        Picture("target", MarkerOrder),
        null,
        null,
        .. ShardsOf(Shards.Ice),
        null,
        .. ShardsOf(Shards.Chain),
    ];

    public static Template[] Projectiles { get; } =
    [
        Picture("comet", ProjectileOrder).With(AddFlying<GimmickLine>),
        Blank("letter", ProjectileOrder).With(AddWingbeat).With(AddFlying<GimmickLetter>),
        PlayedOnce("blast", pictures: 5, perSecond: 20, ProjectileOrder).With(node => node.Add<GimmickBomb>()),
        new("collector", AddCollector),
    ];

    /// <summary>
    /// The sparkle takes 0, so confetti_1 to 3 fill 1 to 3 as scraps, and confetti_4 to 6 fill 4 to
    /// 6 as streamers.
    /// </summary>
    public static Template[] Particles { get; } =
    [
        Particle<Particle_00>("sparkle"),
        .. Enumerable.Range(1, 2 * ConfettiSetSize).Select(number => Particle<Particle_01>($"confetti_{number}")),
    ];

    static Template Picture(string name, int order) => Tiles.BuiltIn(Pictures + name, SortingLayers.FrontEffects, order);

    static Template Blank(string name, int order) => Tiles.Blank(name, SortingLayers.FrontEffects, order);

    /// <summary>
    /// Repeats one and the same template, so every shard of a set starts out alike.
    /// </summary>
    static IEnumerable<Template> ShardsOf(Shards shards) => Enumerable.Repeat(Blank("shard", ShardOrder), shards.Count);

    static Template Particle<T>(string name) where T : Component, new() => Picture(name, TrailOrder).With(node =>
    {
        node.Tag = ParticleTag;
        node.Add<T>();
    });

    /// <summary>
    /// Runs through the pictures once, then enters a state without pictures, which OnceEffect takes
    /// as the sign to destroy the node. Six pictures at 18 a second last a third of a second.
    /// </summary>
    static Template PlayedOnce(string name, int pictures, float perSecond, int order) => Blank(name, order).With(node =>
        node.Add(new FrameAnimation(
            new("Play", Frames(name, Enumerable.Range(0, pictures)), perSecond, Next: DeadState),
            new(DeadState, []))));

    static Sprite[] Frames(string name, IEnumerable<int> numbers) =>
        [.. numbers.Select(number => World.Current.BuiltIn.Sprite($"{Pictures}{name}_{number}"))];

    /// <summary>
    /// Picture 1 comes again after 2, so that a repeat leads back to 0 without a jump; the four
    /// steps take 0.2 seconds.
    /// </summary>
    static void AddWingbeat(Node node) =>
        node.Add(new FrameAnimation(new FrameAnimation.State("Fly", Frames("letter", [0, 1, 2, 1]), PicturesPerSecond: 20)));

    static void AddFlying<T>(Node node) where T : GimmickCore, new()
    {
        node.Add<Body2D>();
        node.Add<T>();
    }

    /// <summary>
    /// The node itself has no picture: rays and wheel are its children, each turning on its own,
    /// and the rays' lower order keeps them behind the wheel. Only the wheel is enlarged.
    /// </summary>
    static void AddCollector(Node node)
    {
        var wheel = Tiles.BuiltIn("puzzle/board/special_vanish", SortingLayers.FrontEffects, ProjectileOrder);
        Picture("rays", ShardOrder).Clone(node.Position, node).Add<SpriteRotate>();
        wheel.Clone(node.Position, node).Add<SpriteRotate>().Node.LocalScale = new Vector3(CollectorScale, CollectorScale, 1);
        node.Add<GimmickVanish>();
    }
}
