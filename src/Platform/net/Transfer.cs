namespace Quillmere.Platform;

/// <summary>What the frame and the thread that carries a request share while it runs.</summary>
internal sealed class Transfer
{
    readonly CancellationTokenSource cancellation = new();
    volatile float progress;

    public float Progress
    {
        get => progress;
        set => progress = value;
    }

    public CancellationToken Token => cancellation.Token;

    public bool IsCancelled => cancellation.IsCancellationRequested;

    public void Cancel() => cancellation.Cancel();
}
