using System.Runtime.InteropServices;

namespace Quillmere.App;

/// <summary>Matrices as the engine passes them: sixteen floats, row by row.</summary>
static class RowMajor
{
    public static Matrix4x4 Read(ReadOnlySpan<float> elements) => MemoryMarshal.Cast<float, Matrix4x4>(elements)[0];

    public static void Write(Matrix4x4 matrix, Span<float> elements) =>
        MemoryMarshal.Cast<float, Matrix4x4>(elements)[0] = matrix;
}
