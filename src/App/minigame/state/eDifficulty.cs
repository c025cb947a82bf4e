/*
 * Ranks rise by number, and the last member sizes per-rank arrays.
 */
namespace Quillmere.App.Puzzle;

/// <summary>The mini-game's ranks.</summary>
[StoredAs("Puzzle.eDifficulty")]
public enum eDifficulty
{
    EASY,
    MEDIUM,
    HARD,
    DIFFICULTY_MAX,
}
