/*
 * Reads parts of files in the asset folder, which game_Create must have set, into the caller's
 * buffer. Opening ties a number to a file; each request then opens the file, reads and closes it
 * again, and the slot keeps only the byte count of its last successful read.
 */
namespace Quillmere.StoryEngine;

// The load manager: numbered slots that each read ranges of one file of the title. A request is done when it returns.
public sealed partial class ScriptEngine
{
    readonly Dictionary<int, (FileInfo File, long Loaded)> loadSlots = [];

    public bool zarn_LoadMgrOpen(int no, string name)
    {
        // The old slot goes first, so a failed open leaves the number unused instead of tied to
        // the earlier file.
        loadSlots.Remove(no);
        // A name with a folder in it, such as "a/b", differs from its file name "b" and is turned
        // down.
        if (setup is null || name != Path.GetFileName(name) || !File.Exists(Path.Combine(setup.AssetPath, name))) return false;

        loadSlots[no] = (new FileInfo(Path.Combine(setup.AssetPath, name)), 0);
        return true;
    }

    public bool zarn_LoadMgrRequest(int no, byte[]? pBuff, long offset, long size, long block)
    {
        if (!loadSlots.TryGetValue(no, out var slot) || pBuff is null || offset < 0 || size < 0 || size > pBuff.Length)
        {
            return false;
        }

        try
        {
            using var file = File.OpenHandle(slot.File.FullName);
            // The count may be below size: 20 bytes asked at offset 90 of a 100-byte file give 10.
            // The cast cannot overflow, as size is at most the buffer's length.
            loadSlots[no] = (slot.File, RandomAccess.Read(file, pBuff.AsSpan(0, (int)size), offset));
            return true;
        }
        catch (Exception problem) when (StoryFiles.IsFileProblem(problem))
        {
            return false;
        }
    }

    public void zarn_LoadMgrCancel(int no)
    {
        if (loadSlots.TryGetValue(no, out var slot)) loadSlots[no] = (slot.File, 0);
    }

    /// <summary>
    /// Requests finish before they return, so an open slot counts as finished, even before its
    /// first request.
    /// </summary>
    public bool zarn_LoadMgrIsFinish(int no) => loadSlots.ContainsKey(no);
    public void zarn_LoadMgrClose(int no) => loadSlots.Remove(no);
    public long zarn_LoadMgrGetSize(int no) => loadSlots.TryGetValue(no, out var slot) ? slot.File.Length : 0;
    public long zarn_LoadMgrGetLoadSize(int no) => loadSlots.GetValueOrDefault(no).Loaded;
}
