namespace Quillmere.App.Puzzle;

/// <summary>Where the mini-game's list and bundles lie: in the same folders as the app's own.</summary>
static class AccessPath
{
    public static string GetAssetPath(bool sandbox) => App.AccessPath.GetAssetPath(sandbox);

    public static string GetPath(bool sandbox) => App.AccessPath.GetPath(sandbox);
}
