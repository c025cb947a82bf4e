namespace Quillmere.App;

/// <summary>Where a shortfall offer puts its count and its message.</summary>
/// <param name="CountEnd">Where a further digit would stand, seen from the panel.</param>
public sealed record OfferLayout(Vector2 CountEnd, float DigitStep, float DigitScale, Vector2 MessageSize);
