namespace Quillmere.ContentBuilder;

/// <summary>Where a build reads, writes, and keeps its finished pictures and sounds.</summary>
internal sealed record ContentFolders(string Sources, string Output, string Cache);
