namespace Quillmere.ContentBuilder;

/// <summary>What is wrong in one or more source files.</summary>
internal sealed class ContentException(IReadOnlyList<(string File, string Problem)> faults)
    : Exception(string.Join('\n', faults.Select(fault => $"{fault.File}: {fault.Problem}")))
{
    public ContentException(string file, string problem) : this([(file, problem)])
    {
    }

    public IReadOnlyList<(string File, string Problem)> Faults { get; } = faults;
}
