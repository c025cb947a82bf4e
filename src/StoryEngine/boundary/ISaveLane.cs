namespace Quillmere.StoryEngine;

/// <summary>The app's lane for writing files: in order, and off the story's thread, so that no frame waits for the disk.</summary>
public interface ISaveLane
{
    /// <param name="refused">Hears on the story's thread of a disk that refused.</param>
    void Write(Action write, Action<Exception> refused);

    /// <summary>Blocks until every write begun so far is on the disk.</summary>
    void FinishWriting();
}
