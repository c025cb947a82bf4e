using System.Globalization;

namespace Quillmere.Server;

/// <summary>A request's fields. Asking for one that is missing or malformed refuses the request.</summary>
sealed class Form(IEnumerable<KeyValuePair<string, string>> fields)
{
    readonly SortedDictionary<string, string> fields = new(fields.ToDictionary(), StringComparer.Ordinal);

    public bool Has(string name) => fields.ContainsKey(name);

    public string Text(string name) => fields.GetValueOrDefault(name) ?? throw new RefusalException($"\"{name}\" is missing.");

    public int Number(string name, int min = int.MinValue, int max = int.MaxValue)
    {
        bool isNumber = int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value);
        return isNumber && value >= min && value <= max
            ? value
            : throw new RefusalException(string.Create(CultureInfo.InvariantCulture, $"\"{name}\" must be a number from {min} to {max}."));
    }

    public bool Switch(string name) => Number(name, 0, 1) == 1;

    public Chapter Chapter(string title, string route, string chapter) =>
        new(Number(title, min: 0), Number(route, min: 0), Number(chapter, min: 0));

    /// <summary>Equal forms, and only those, give equal texts.</summary>
    public override string ToString() =>
        string.Join('&', fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}"));
}
