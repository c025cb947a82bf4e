namespace Quillmere.App.GameUI;

/// <summary>A bookmarked title, by its index, while the shelf is sorted.</summary>
public sealed record bookmarkSorter(int m_index, DateTime? m_date);
