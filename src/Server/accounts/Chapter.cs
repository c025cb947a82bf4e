using System.Globalization;

namespace Quillmere.Server;

/// <summary>One chapter of one route of one title. Route 0, chapter 0 is the title's opening.</summary>
public readonly record struct Chapter(int Title, int Route, int Number)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Title}/{Route}/{Number}");
}
