namespace Quillmere.StoryEngine;

/// <summary>What the app hands over when it creates the engine.</summary>
/// <param name="Letterbox">The screen's aspect over the design frame's.</param>
sealed record EngineSetup(
    string AssetPath, string ScriptPath, string SavePath, Memory<byte> Main, Memory<byte> Local, float Letterbox);
