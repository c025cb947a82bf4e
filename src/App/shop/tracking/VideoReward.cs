namespace Quillmere.App;

/// <summary>What the video service promises for a view. The app grants nothing for it; the game server does.</summary>
public sealed record VideoReward(string Name, int Amount);
