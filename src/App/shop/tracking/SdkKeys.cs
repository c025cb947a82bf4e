namespace Quillmere.App;

/// <summary>The keys by which the outside services know the app. The desktop's own services take any.</summary>
public sealed record SdkKeys
{
    /// <summary>Nine decimal digits.</summary>
    public string AppleAttributionApp { get; init; } = "000000000";

    /// <summary>Sixteen hexadecimal digits in lower case.</summary>
    public string AppleAttributionHash { get; init; } = "0000000000000000";

    /// <summary>Eight hexadecimal digits in lower case.</summary>
    public string VideoApp { get; init; } = "00000000";

    /// <inheritdoc cref="VideoApp"/>
    public string AppleVideoApp { get; init; } = "00000000";
}
