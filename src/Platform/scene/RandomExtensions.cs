/*
 * Draws evenly from a float range or a list; an empty list throws on indexing.
 */
namespace Quillmere.Platform;

public static class RandomExtensions
{
    public static float Between(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    public static T OneOf<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
