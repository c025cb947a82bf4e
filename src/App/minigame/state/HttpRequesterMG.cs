namespace Quillmere.App.Puzzle;

/// <summary>Gets the mini-game's bundle list, with the same query as the main catalogues.</summary>
public sealed class HttpRequesterMG : HttpRequester;
