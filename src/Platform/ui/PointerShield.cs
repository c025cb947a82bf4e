namespace Quillmere.Platform;

/// <summary>While it is live, the controls and scroll views on canvases that sort below it take no touch and no wheel.</summary>
public sealed class PointerShield : Drawable;
