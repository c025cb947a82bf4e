using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmere.App.zarn_plugin;

/// <summary>
/// A zeroed block that stays at one address for the engine. It lies outside the collected heap, so the pages that the
/// engine never touches cost nothing, and disposing gives the others back at once.
/// </summary>
public sealed unsafe class zarn_PinMemory : MemoryManager<byte>
{
    long mem_size;
    nint mem_addr;
    Block? gc_handle;

    public zarn_PinMemory(long size) => Create(size);

    public void Create(long size)
    {
        Free();
        gc_handle = new Block(checked((int)size));
        (mem_addr, mem_size) = (gc_handle.DangerousGetHandle(), size);
    }

    public Memory<byte> GetAddr() => Memory;

    public void Free()
    {
        gc_handle?.Dispose();
        (gc_handle, mem_addr, mem_size) = (null, 0, 0);
    }

    public override Span<byte> GetSpan() => new((void*)mem_addr, (int)mem_size);

    public override MemoryHandle Pin(int elementIndex = 0) => new(Unsafe.AsPointer(ref GetSpan()[elementIndex]));

    public override void Unpin() { }

    protected override void Dispose(bool disposing) => Free();

    sealed class Block : SafeHandle
    {
        public Block(int size) : base(invalidHandleValue: 0, ownsHandle: true) =>
            SetHandle((nint)NativeMemory.AllocZeroed((nuint)size));

        public override bool IsInvalid => handle == 0;

        protected override bool ReleaseHandle()
        {
            NativeMemory.Free((void*)handle);
            return true;
        }
    }
}
