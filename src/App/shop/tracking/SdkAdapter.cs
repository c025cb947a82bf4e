using System.Runtime.CompilerServices;

namespace Quillmere.App;

/// <summary>Puts static operations in front of an outside service. They refuse until the adapter has been set up.</summary>
public abstract class SdkAdapter<T, TService> : zarn_Singleton<T> where T : SdkAdapter<T, TService> where TService : class
{
    bool m_Initialized;

    protected static T? Initialized => Instance is { } adapter && adapter.m_Initialized ? adapter : null;

    protected static SdkKeys Keys => AppSettings.Current.SdkKeys;

    protected TService Sdk => World.Service<TService>();

    /// <summary>The adapter; before its set-up null, with an error in the log that names the operation.</summary>
    protected static T? Ready([CallerMemberName] string operation = "")
    {
        if (Initialized is { } adapter) return adapter;
        World.Current.Log.Error($"{typeof(T).Name}::{operation}");
        return null;
    }

    protected virtual void SetUp() { }

    protected sealed override void OnCreate()
    {
        if (!CheckInstance()) return;
        Node.KeptAcrossScenes = true;
        SetUp();
        m_Initialized = true;
    }
}
