namespace Quillmere.StoryEngine;

/// <summary>Quads that the app draws for the engine, in the order of their renders.</summary>
public interface ISpriteCallbacks
{
    void CreateSprite(int handle, string name, ReadOnlySpan<int> index);
    void RemoveSprite(int handle);
    void DispSprite(int handle, bool visible);
    void SetSpriteParams(int handle, Vector3 position, Vector3 rotation, Vector3 scale);
    void RenderSprite(int handle, in SpriteQuad quad);

    /// <param name="sepia">How far the colour turns, then the green and the blue of the tone, its red being 1.</param>
    void RenderSepiaSprite(int handle, in SpriteQuad quad, ReadOnlySpan<float> sepia);

    /// <param name="transition">How much is wiped away, the softness of the edge, 1 to reverse the rule, and a spare.</param>
    void RenderTransitionSprite(int handle, in SpriteQuad quad, int ruleTexture, ReadOnlySpan<float> transition);

    /// <param name="parameters">The three of sepia, then the four of a transition.</param>
    void RenderSepiaTransitionSprite(int handle, in SpriteQuad quad, int ruleTexture, ReadOnlySpan<float> parameters);
}
