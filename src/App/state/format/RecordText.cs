namespace Quillmere.App;

/// <summary>The stored form of a record: Base64 of the whole buffer that its [MS-NRBF] message was written into.</summary>
static class RecordText
{
    public static string Write(object record, TimeZoneInfo zone)
    {
        using var stream = new MemoryStream();
        NrbfWriter.Write(stream, record, zone);
        return Convert.ToBase64String(stream.GetBuffer());
    }

    /// <exception cref="InvalidDataException">The text is damaged, or holds another type.</exception>
    public static T Read<T>(string text, TimeZoneInfo zone)
    {
        byte[] buffer = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, buffer, out int length))
        {
            throw new InvalidDataException("The stored text is not Base64.");
        }

        using var stream = new MemoryStream(buffer, 0, length);
        return NrbfReader.Read<T>(stream, zone);
    }
}
