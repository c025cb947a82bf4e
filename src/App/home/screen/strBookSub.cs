namespace Quillmere.App.GameUI;

/// <summary>The place at which an entry of home opens its title.</summary>
/// <param name="m_tid">The title id.</param>
/// <param name="m_start">The chapter; 0 is the opening.</param>
public sealed record strBookSub(int m_tid, int m_route, int m_start);
