using System.Text.Json;

namespace Quillmere.App;

/// <summary>Reads the JSON of server replies and text assets.</summary>
public static class JsonHelper
{
    public const string DecodeError = "Json decode error";

    /// <summary>Reads a JSON array of rows; no text at all is an empty list.</summary>
    /// <exception cref="JsonException">The text is not an array of such rows.</exception>
    public static List<T> ListFromJson<T>(string? json)
    {
        if (string.IsNullOrEmpty(json)) return [];

        var rows = Json.Read<Wrapper<T>>($"{{ \"list\": {json}}}").list ?? [];
        return rows.Exists(row => row is null) ? throw new JsonException("A row of the list is null.") : rows;
    }

    /// <summary>Like <see cref="ListFromJson"/>, but a text that does not decode is logged and counts as empty.</summary>
    public static List<T> ListOrEmpty<T>(string? json, string logTag = DecodeError) => ListOrNull<T>(json, logTag) ?? [];

    /// <summary>Like <see cref="ListFromJson"/>, but a text that does not decode is logged and gives null.</summary>
    public static List<T>? ListOrNull<T>(string? json, string logTag = DecodeError) =>
        Logged(() => ListFromJson<T>(json), logTag);

    /// <summary>Reads one record; a text that does not decode, the empty one included, is logged and gives null.</summary>
    public static T? RecordOrNull<T>(string? json, string logTag = DecodeError) where T : class =>
        Logged(() => Json.Read<T>(json ?? ""), logTag);

    static T? Logged<T>(Func<T> read, string logTag) where T : class
    {
        try
        {
            return read();
        }
        catch (JsonException error)
        {
            LogController.Log(logTag, error.Message);
            return null;
        }
    }

    public sealed class Wrapper<T>
    {
        public List<T>? list = [];
    }
}
