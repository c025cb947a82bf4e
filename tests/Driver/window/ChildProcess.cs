using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillmere.Driver;

/// <summary>Another process, spoken to by lines. Disposing ends it.</summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>How long anything may take before it counts as hung; ample even for an overloaded machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    const int TerminateSignal = 15;

    readonly Process process;
    readonly BlockingCollection<string> output = [];
    readonly ConcurrentQueue<string> errors = [];
    readonly Task errorsRead;

    /// <param name="environment">Variables to set; null removes one.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) start.Environment[name] = value;
        process = Process.Start(start)!;
        ReadLines(process.StandardOutput, output.Add)
            .ContinueWith(_ => output.CompleteAdding(), TaskContinuationOptions.ExecuteSynchronously);
        errorsRead = ReadLines(process.StandardError, line =>
        {
            errors.Enqueue(line);
            ErrorWritten?.Invoke(line);
        });
    }

    /// <summary>Raised on a thread of its own for each line on its standard error, as soon as it is read.</summary>
    public event Action<string>? ErrorWritten;

    /// <summary>The lines on its standard error so far.</summary>
    public IReadOnlyCollection<string> Errors => errors;

    public bool HasExited => process.HasExited;

    public string ReadLine()
    {
        if (output.TryTake(out string? line, Patience)) return line;
        throw Failure(output.IsCompleted ? $"ended with code {WaitForExit()}" : "does not answer");
    }

    public string Ask(string question)
    {
        try
        {
            process.StandardInput.WriteLine(question);
        }
        catch (IOException)
        {
            // It has ended, which reading reports together with its last words.
        }

        return ReadLine();
    }

    /// <summary>Sends the signal that asks a process to end.</summary>
    public void Terminate() => _ = kill(process.Id, TerminateSignal);

    /// <summary>Ends it at once (SIGKILL), in the middle of whatever it is doing.</summary>
    public void Kill() => process.Kill();

    /// <returns>The exit code.</returns>
    public int WaitForExit() =>
        process.WaitForExit(Patience) && errorsRead.Wait(Patience) ? process.ExitCode : throw Failure("does not end");

    public InvalidOperationException Failure(string what)
    {
        string command = string.Join(' ', process.StartInfo.ArgumentList.Prepend(process.StartInfo.FileName));
        return new($"'{command}' {what}.\n{string.Join('\n', errors)}");
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    // On a thread of its own, so that an answer never waits for a busy thread pool.
    static Task ReadLines(StreamReader reader, Action<string> take) => Task.Factory.StartNew(
        () =>
        {
            using (reader)
            {
                while (reader.ReadLine() is { } line) take(line);
            }
        },
        TaskCreationOptions.LongRunning);

    [DllImport("libc")]
    static extern int kill(int process, int signal);
}
