using Quillmere.StoryEngine;

namespace Quillmere.App;

public static class StoryEngineLink
{
    /// <summary>The world's story engine. Like a library, it is loaded on first use and outlasts the story scenes.</summary>
    public static IStoryEngine StoryEngine(this World world)
    {
        if (world.FindService<IStoryEngine>() is null) world.Provide<IStoryEngine>(new ScriptEngine(new SaveLane(world.Outside)));
        return world.Service<IStoryEngine>();
    }

    // The story's saves take the world's one write lane, which the world finishes before it lets the process end.
    sealed class SaveLane(OutsideWork outside) : ISaveLane
    {
        public void Write(Action write, Action<Exception> refused) => outside.Write(write, refused);
        public void FinishWriting() => outside.FinishWriting();
    }
}
