/*
 * Holds the SVG namespace and the qualified names built from it, because LINQ to XML matches an
 * element only when both its namespace and its local name agree.
 */
using System.Xml.Linq;

namespace Quillmere.ContentBuilder;

internal static class SvgNames
{
    public static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";
    public static readonly XName Svg = Namespace + "svg";
    public static readonly XName Defs = Namespace + "defs";
    public static readonly XName Group = Namespace + "g";
    public static readonly XName Path = Namespace + "path";
    public static readonly XName Rect = Namespace + "rect";
    public static readonly XName ClipPath = Namespace + "clipPath";
    public static readonly XName Text = Namespace + "text";
}
