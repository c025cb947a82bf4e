using System.Globalization;

namespace Quillmere.Platform;

/// <summary>The fields of a URL-encoded form, in the order in which they were added.</summary>
public sealed class Form
{
    readonly List<KeyValuePair<string, string>> fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public Form Add(string name, string value)
    {
        fields.Add(new(name, value));
        return this;
    }

    public Form Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));
}
