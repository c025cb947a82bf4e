using System.Text.Json;

namespace Quillmere.StoryEngine;

/// <summary>One record in the save folder. Trouble with the file is logged and never stops the story.</summary>
sealed class SaveFile<T>(Host host, string path) where T : class
{
    static readonly JsonSerializerOptions Strict =
        new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    readonly int owner = Environment.CurrentManagedThreadId;
    string? refused;

    /// <summary>Null if there is none, or it is damaged. Waits for the writes before it.</summary>
    public T? Read()
    {
        SaveFiles.FinishWriting();
        ReportRefusal();
        T? saved = null;
        if (File.Exists(path)) Attempt(() => saved = JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Strict));
        return saved;
    }

    /// <summary>
    /// Does not wait for the disk, as this happens at every line. The copy is whole on the disk before it takes the
    /// file's name, so a process killed at any moment leaves this record or the one before.
    /// </summary>
    public void Write(T record)
    {
        ReportRefusal();
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(record, Strict);
        SaveFiles.Later(() => Attempt(() =>
        {
            using (var copy = new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write))
            {
                copy.Write(bytes);
                copy.Flush(flushToDisk: true);
            }

            File.Move(path + ".tmp", path, overwrite: true);
        }));
    }

    public void Delete()
    {
        ReportRefusal();
        SaveFiles.Later(() => Attempt(() => File.Delete(path)));
    }

    // Writes happen on another thread, so what the disk refused is told on the story's own, at the next use.
    void ReportRefusal()
    {
        if (Interlocked.Exchange(ref refused, null) is { } problem) host.Log?.Invoke(problem);
    }

    void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception problem) when (problem is JsonException || StoryFiles.IsFileProblem(problem))
        {
            string message = $"{Path.GetFileName(path)}: {problem.Message}";
            if (Environment.CurrentManagedThreadId == owner) host.Log?.Invoke(message);
            else refused = message;
        }
    }
}

/// <summary>The one lane on which the story's save files are written: in order, on another thread.</summary>
public static class SaveFiles
{
    static readonly Lock Lane = new();
    static Task writing = Task.CompletedTask;

    /// <summary>Blocks until every write begun so far is on the disk.</summary>
    public static void FinishWriting()
    {
        Task last;
        lock (Lane) last = writing;
        last.Wait();
    }

    internal static void Later(Action write)
    {
        lock (Lane) writing = writing.ContinueWith(_ => write(), TaskScheduler.Default);
    }
}
