/*
 * Passes each call on to the current world's engine and keeps no state of its own: the slot number
 * is all that ties a request, its progress and its close to the file opened under it. The engine
 * is looked up anew on each call.
 */
using Quillmere.StoryEngine;

namespace Quillmere.App;

/// <summary>The engine's load manager, which reads ranges of a title's files through numbered slots.</summary>
public static class zarn_LoadMgr
{
    static IStoryEngine Engine => World.Current.StoryEngine();

    public static bool Open(int no, string name) => Engine.zarn_LoadMgrOpen(no, name);

    public static bool Request(int no, byte[]? pBuff, long offset, long size, long block) =>
        Engine.zarn_LoadMgrRequest(no, pBuff, offset, size, block);

    public static void Cancel(int no) => Engine.zarn_LoadMgrCancel(no);

    public static bool IsFinish(int no) => Engine.zarn_LoadMgrIsFinish(no);

    public static void Close(int no) => Engine.zarn_LoadMgrClose(no);

    public static long GetSize(int no) => Engine.zarn_LoadMgrGetSize(no);

    public static long GetLoadSize(int no) => Engine.zarn_LoadMgrGetLoadSize(no);
}
