namespace Quillmere.App.Puzzle;

/// <summary>The marker on a cell that a collector has picked.</summary>
public sealed record strEffectWork(Node? m_obj, int m_x, int m_y);
