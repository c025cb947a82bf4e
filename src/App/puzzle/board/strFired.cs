namespace Quillmere.App.Puzzle;

/// <summary>A special that has fired; after a clear, each is worth gold.</summary>
public sealed record strFired(int m_x, int m_y, eMixed m_gimmick);
