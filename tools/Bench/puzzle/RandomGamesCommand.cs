/*
 * Plays each level's games on one Monkey and counts the level as broken at its first exception,
 * which ends that level but not the others. The exit code is 0 only if no level broke.
 */
using System.CommandLine;

namespace Quillmere.Bench;

/// <summary>Plays seeded games of random input, to find the moves in a cascade that break the board.</summary>
internal static class RandomGamesCommand
{
    public static Command Create() => new LongRun(defaultGames: 10).Command(
        "random-games",
        "Plays every level with random input, and looks for exceptions, boards that never rest and pieces without a cell.",
        Play,
        Judge);

    static (int Games, int Broken) Play(int id, int games)
    {
        try
        {
            using var monkey = new Monkey(seed: id);
            for (int game = 0; game < games; game++) monkey.Play(id);
            return (games, 0);
        }
        catch (Exception fault)
        {
            Console.WriteLine($"Level {id}: {fault}");
            // Games that ended before the fault are left out: a level that breaks in its eighth
            // game adds nothing to the total.
            return (0, 1);
        }
    }

    static int Judge(List<(int Games, int Broken)> levels)
    {
        int broken = levels.Sum(level => level.Broken);
        Console.WriteLine($"{levels.Sum(level => level.Games)} games ended well; games broke on {broken} levels.");
        return broken == 0 ? 0 : 1;
    }
}
