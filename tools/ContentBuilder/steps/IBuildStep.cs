namespace Quillmere.ContentBuilder;

/// <summary>Turns one kind of source into bundle assets or output files.</summary>
internal interface IBuildStep
{
    void Run(BuildContext context);
}
