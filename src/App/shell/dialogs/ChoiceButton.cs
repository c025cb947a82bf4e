namespace Quillmere.App;

/// <summary>A button with its lettering and the white overlay that flashes when it is pressed.</summary>
public sealed record ChoiceButton(Node Face, Node Label, Node Overlay);
