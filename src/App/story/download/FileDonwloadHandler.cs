namespace Quillmere.App;

/// <summary>Streams a body to a temporary file, which takes the destination's place only once the body is whole.</summary>
public sealed class FileDonwloadHandler(string path, byte[] buffer, zarn_Crc? crc) : IDownloadSink, IDisposable
{
    readonly FileStream m_fs = new(path + ".part", FileMode.Create, FileAccess.Write);
    readonly zarn_Crc? m_crc = crc;
    readonly Lock gate = new();
    volatile int m_offset;
    volatile int m_length;

    byte[] IDownloadSink.Buffer => buffer;

    /// <summary>Why the body could not be written to the disk, which failed the request; null while it could.</summary>
    public string? DiskFault { get; private set; }

    public void ReceiveContentLength(int contentLength) => m_length = contentLength;

    /// <summary>False for an empty block, and once the download has been abandoned.</summary>
    public bool ReceiveData(ReadOnlySpan<byte> data, int dataLength)
    {
        lock (gate)
        {
            if (data.IsEmpty || dataLength <= 0 || !m_fs.CanWrite) return false;

            m_crc?.Set(data, dataLength);
            try
            {
                m_fs.Write(data[..dataLength]);
            }
            catch (IOException problem)
            {
                DiskFault = problem.Message;
                throw;
            }

            m_offset += dataLength;
            return true;
        }
    }

    public void CompleteContent()
    {
        lock (gate)
        {
            if (!m_fs.CanWrite) return;

            try
            {
                m_fs.Flush(flushToDisk: true);
                m_fs.Dispose();
                File.Move(m_fs.Name, path, overwrite: true);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                DiskFault = problem.Message;
                throw;
            }
        }
    }

    public float GetProgress() => m_length == 0 ? 0 : (float)m_offset / m_length;

    /// <summary>Drops whatever has arrived of an unfinished body. The request's thread may still be delivering.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                m_fs.Dispose();
            }
            catch (IOException)
            {
                // The last bytes did not fit the disk; they were about to be deleted.
            }

            SafeFile.TryDelete(m_fs.Name);
        }
    }

    void IDownloadSink.ReceiveLength(long announcedLength) => ReceiveContentLength(int.CreateSaturating(announcedLength));

    void IDownloadSink.Receive(ReadOnlySpan<byte> block) => ReceiveData(block, block.Length);

    void IDownloadSink.Complete() => CompleteContent();
}
