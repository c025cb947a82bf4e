namespace Quillmere.App;

/// <summary>Where a shortfall offer puts its count, its price and its message.</summary>
/// <param name="CountEnd">Where a further digit would stand, seen from the panel.</param>
public sealed record OfferLayout(Vector2 CountEnd, float DigitStep, float DigitScale, float PriceDrop, Vector2 MessageSize);
