using System.Text.Json;

namespace Quillmere.StoryEngine;

/// <summary>One record in the save folder. Trouble with the file is logged and never stops the story.</summary>
sealed class SaveFile<T>(Host host, string path) where T : class
{
    static readonly JsonSerializerOptions Strict =
        new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    /// <summary>Null if there is none, or it is damaged. Waits for the writes before it.</summary>
    public T? Read()
    {
        host.Saves.FinishWriting();
        T? saved = null;
        try
        {
            if (File.Exists(path)) saved = JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Strict);
        }
        catch (Exception problem) when (problem is JsonException || StoryFiles.IsFileProblem(problem))
        {
            Refused(problem);
        }

        return saved;
    }

    /// <summary>
    /// Does not wait for the disk, as this happens at every line. The copy is whole on the disk before it takes the
    /// file's name, so a process killed at any moment leaves this record or the one before.
    /// </summary>
    public void Write(T record)
    {
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(record, Strict);
        host.Saves.Write(() =>
        {
            string copyPath = path + ".tmp";
            try
            {
                using (var copy = new FileStream(copyPath, FileMode.Create, FileAccess.Write))
                {
                    copy.Write(bytes);
                    copy.Flush(flushToDisk: true);
                }

                File.Move(copyPath, path, overwrite: true);
            }
            catch
            {
                // A copy that never took the file's name is of no use to anyone.
                ForgetCopy(copyPath);
                throw;
            }
        }, Refused);
    }

    public void Delete() => host.Saves.Write(() => File.Delete(path), Refused);

    static void ForgetCopy(string copyPath)
    {
        try
        {
            File.Delete(copyPath);
        }
        catch (Exception problem) when (StoryFiles.IsFileProblem(problem))
        {
            // What the save itself met is what is worth telling.
        }
    }

    void Refused(Exception problem) => host.Log?.Invoke($"{Path.GetFileName(path)}: {problem.Message}");
}
