using System.Runtime.InteropServices;

namespace Quillmere.Desktop;

/// <summary>How the C heap of this process treats large blocks, such as decoded pictures and the renderer's textures.</summary>
public static partial class NativeHeap
{
    const int MmapThreshold = -3;
    const int LargeBlock = 128 << 10;

    /// <summary>
    /// Maps each large block apart, so that it goes back to the system when freed. Left to itself, the C library raises
    /// this threshold after the first large block is freed and keeps later ones in the arenas of the threads that made
    /// them, where pictures decoded on many threads, and textures, pile up.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception problem) when (problem is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without this setting keeps its own rules.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
