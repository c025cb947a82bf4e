using System.Runtime.InteropServices;

namespace Quillmere.App.zarn_plugin;

/// <summary>A zeroed block of memory that stays at one address for the engine.</summary>
public sealed class zarn_PinMemory
{
    long mem_size;
    byte[] mem_addr = [];
    GCHandle gc_handle;

    public zarn_PinMemory(long size) => Create(size);

    ~zarn_PinMemory() => Unpin();

    public void Create(long size)
    {
        Unpin();
        mem_size = size;
        mem_addr = new byte[checked((int)mem_size)];
        gc_handle = GCHandle.Alloc(mem_addr, GCHandleType.Pinned);
    }

    public byte[] GetAddr() => mem_addr;

    void Unpin()
    {
        if (gc_handle.IsAllocated) gc_handle.Free();
    }
}
