using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Platform;

/// <summary>JSON for plain records, mapped by the names of their public fields and properties.</summary>
public static class Json
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Members that the text lacks keep their defaults.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds no record.");

    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? record) where T : class
    {
        try
        {
            record = Read<T>(text ?? "");
        }
        catch (JsonException)
        {
            record = null;
        }

        return record is not null;
    }

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);
}
