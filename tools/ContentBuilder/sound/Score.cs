namespace Quillmere.ContentBuilder;

/// <summary>A piece to synthesise. Music has a loop length in seconds; the level is in decibels.</summary>
internal sealed record Score(IReadOnlyList<Note> Notes, double? Loop, double Reverb, double Level);
