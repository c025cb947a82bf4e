using Quillmere.StoryEngine;

namespace Quillmere.App;

public static class StoryEngineLink
{
    /// <summary>The world's story engine. Like a library, it is loaded on first use and outlasts the story scenes.</summary>
    public static IStoryEngine StoryEngine(this World world)
    {
        if (world.FindService<IStoryEngine>() is null) world.Provide<IStoryEngine>(new ScriptEngine());
        return world.Service<IStoryEngine>();
    }
}
