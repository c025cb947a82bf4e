namespace Quillmere.ContentBuilder;

/// <summary>An asset that is known by name but not yet built. It has a language if it was made for one.</summary>
internal sealed record AssetSource(string Name, AssetKind Kind, string File, Language? Language, Func<Asset> Build);
