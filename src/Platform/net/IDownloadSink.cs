namespace Quillmere.Platform;

/// <summary>Receives a successful reply's body as it arrives, on another thread. An I/O exception fails the request.</summary>
public interface IDownloadSink
{
    /// <summary>The buffer that each block is read into.</summary>
    byte[] Buffer { get; }

    void ReceiveLength(long announcedLength);

    void Receive(ReadOnlySpan<byte> block);

    /// <summary>Called only when the whole body has arrived.</summary>
    void Complete();
}
