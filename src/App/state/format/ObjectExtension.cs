namespace Quillmere.App;

public static class ObjectExtension
{
    /// <summary>Copies a serialisable object and all that it refers to.</summary>
    public static T DeepClone<T>(this T src) where T : notnull
    {
        using var stream = new MemoryStream();
        NrbfWriter.Write(stream, src, TimeZoneInfo.Utc);
        stream.Position = 0;
        return NrbfReader.Read<T>(stream, TimeZoneInfo.Utc);
    }
}
