using System.Text;

namespace Quillmere.Platform;

/// <summary>A request under way. It ends at the beginning of a later frame; disposing it earlier aborts it.</summary>
public sealed class WebRequest : IDisposable
{
    Reply? reply;

    public bool IsDone => reply is not null;

    public float Progress => IsDone ? 1 : Transfer.Progress;

    /// <summary>0 when no reply came.</summary>
    public int StatusCode => reply?.Status ?? 0;

    /// <summary>Why the request failed, in the network or by its HTTP status; null when it did not.</summary>
    public string? Error => reply?.Error;

    public bool Failed => Error is not null;

    /// <summary>Empty after a failure.</summary>
    public byte[] Body => reply?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Body);

    internal Transfer Transfer { get; } = new();

    public void Dispose() => Transfer.Cancel();

    internal void Finish(Reply result) => reply = result;

    internal sealed record Reply(int Status, byte[] Body, string? Error = null);
}
