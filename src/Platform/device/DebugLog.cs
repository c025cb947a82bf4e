/*
 * Keeps messages in a queue of bounded length and tells the listeners of Written about each one,
 * on the thread that logs it.
 */
namespace Quillmere.Platform;

public enum LogLevel { Information, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Message);

/// <summary>The most recent messages, in memory.</summary>
public sealed class DebugLog
{
    const int Capacity = 2000;

    readonly Queue<LogLine> lines = new(Capacity);

    public event Action<LogLine>? Written;

    public IReadOnlyCollection<LogLine> Lines => lines;

    public void Info(string message) => Write(new(LogLevel.Information, message));

    public void Warning(string message) => Write(new(LogLevel.Warning, message));

    public void Error(string message) => Write(new(LogLevel.Error, message));

    void Write(LogLine line)
    {
        // The oldest line leaves first, so the count stays at 2000 and the queue need not grow.
        if (lines.Count == Capacity) lines.Dequeue();
        lines.Enqueue(line);
        Written?.Invoke(line);
    }
}
