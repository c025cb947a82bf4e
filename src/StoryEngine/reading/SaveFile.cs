using System.Text.Json;

namespace Quillmere.StoryEngine;

/// <summary>One record in the save folder. Trouble with the file is logged and never stops the story.</summary>
sealed class SaveFile<T>(Host host, string path) where T : class
{
    static readonly JsonSerializerOptions Strict =
        new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    /// <summary>Null if there is none, or it is damaged.</summary>
    public T? Read()
    {
        T? saved = null;
        if (File.Exists(path)) Attempt(() => saved = JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Strict));
        return saved;
    }

    /// <summary>Does not wait for the disk: this happens at every line, and a killed process loses nothing by it.</summary>
    public void Write(T record) => Attempt(() =>
    {
        File.WriteAllBytes(path + ".tmp", JsonSerializer.SerializeToUtf8Bytes(record, Strict));
        File.Move(path + ".tmp", path, overwrite: true);
    });

    public void Delete() => Attempt(() => File.Delete(path));

    void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception problem) when (problem is JsonException || StoryFiles.IsFileProblem(problem))
        {
            host.Log?.Invoke($"{Path.GetFileName(path)}: {problem.Message}");
        }
    }
}
