using System.Xml.Linq;

namespace Quillmere.ContentBuilder;

/// <summary>A parsed source. It is shared between threads and never changed.</summary>
internal sealed record SvgFile(string Path, XElement Root, IReadOnlyDictionary<string, XElement> Ids);
