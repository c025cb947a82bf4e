using System.Runtime.InteropServices;

namespace Quillmere.Desktop;

/// <summary>Turns Ctrl+C, a closed terminal or a request to end into an orderly stop. A second one ends the process.</summary>
sealed class Interruption : IDisposable
{
    static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    readonly CancellationTokenSource stop = new();
    readonly PosixSignalRegistration[] handlers;

    public Interruption() => handlers = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Take))];

    public CancellationToken Token => stop.Token;

    public void Dispose()
    {
        foreach (var handler in handlers) handler.Dispose();
    }

    void Take(PosixSignalContext signal)
    {
        signal.Cancel = !stop.IsCancellationRequested;
        stop.Cancel();
    }
}
