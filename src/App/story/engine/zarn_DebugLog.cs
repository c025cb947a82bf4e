/*
 * Registers a static callback that writes the engine's messages to the current world's log, and
 * unhooks it again through DestroyDebug.
 */
namespace Quillmere.App.zarn_plugin;

/// <summary>Leads the engine's log into the app's.</summary>
public sealed class zarn_DebugLog
{
    public zarn_DebugLog(bool enabled)
    {
        if (enabled) World.Current.StoryEngine().zarn_DebugLogSet(DebugLogCallback);
    }

    public static void DebugLogCallback(string msg) => World.Current.Log.Info(msg);

    public void DestroyDebug() => World.Current.StoryEngine().zarn_DebugLogReset();
}
