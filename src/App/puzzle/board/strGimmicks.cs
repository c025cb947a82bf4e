namespace Quillmere.App.Puzzle;

/// <summary>A special that a match has made. It takes its cell once it has popped in.</summary>
public sealed record strGimmicks(Item m_object, int m_x1, int m_y1, eItem m_item, int m_x2 = 0, int m_y2 = 0);
