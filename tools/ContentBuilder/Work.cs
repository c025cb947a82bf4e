/*
 * Runs a function over many items in parallel and returns the results by input position, or throws
 * one ContentException with the gathered faults.
 */
using System.Collections.Concurrent;

namespace Quillmere.ContentBuilder;

internal static class Work
{
    /// <summary>Maps items on all cores, keeping their order. Every item is tried, so one run reports all faults.</summary>
    public static TResult[] Map<T, TResult>(IEnumerable<T> items, Func<T, TResult> make)
    {
        var inputs = items.ToArray();
        var results = new TResult[inputs.Length];
        var faults = new ConcurrentBag<(string File, string Problem)>();
        // Items are handed out one at a time, so a slow one does not hold up others queued behind
        // it.
        var oneByOne = Partitioner.Create(Enumerable.Range(0, inputs.Length), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, index =>
        {
            try
            {
                results[index] = make(inputs[index]);
            }
            catch (ContentException exception)
            {
                // Only content faults are gathered; another exception stops the loop and comes out
                // in an AggregateException.
                foreach (var fault in exception.Faults) faults.Add(fault);
            }
        });
        // Threads add faults in varying order, so sorting keeps the message steady between runs.
        return faults.IsEmpty ? results : throw new ContentException([.. faults.Distinct()
            .OrderBy(fault => fault.File, StringComparer.Ordinal).ThenBy(fault => fault.Problem, StringComparer.Ordinal)]);
    }
}
