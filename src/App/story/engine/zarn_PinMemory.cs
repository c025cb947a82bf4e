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
    int mem_size;
    Block? mem_addr;

    public zarn_PinMemory(long size) => Create(size);

    public void Create(long size)
    {
        Free();
        mem_size = checked((int)size);
        mem_addr = new Block(mem_size);
    }

    public Memory<byte> GetAddr() => Memory;

    public void Free()
    {
        mem_addr?.Dispose();
        (mem_addr, mem_size) = (null, 0);
    }

    public override Span<byte> GetSpan() => new((void*)(mem_addr?.DangerousGetHandle() ?? 0), mem_size);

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
