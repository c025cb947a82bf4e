/*
 * Keeps one sprite per engine handle and draws the quads that the engine sends during a frame. At
 * creation it registers itself with the engine, which from then on calls the ISpriteCallbacks
 * methods. The render methods share the private Render, which finds the sprite and shader, draws
 * at m_depth and steps the depth; sepia and transition settings are applied to the sprite it
 * returns. zarn_System resets m_depth before each engine update, so draw order within a frame is
 * call order.
 */
using Quillmere.StoryEngine;

namespace Quillmere.App;

/// <summary>Draws the engine's quads. Each render of a frame lies a little nearer than the one before.</summary>
public sealed class zarn_SpriteManager : zarn_Singleton<zarn_SpriteManager>, ISpriteCallbacks
{
    public const float StartDepth = 100;
    const float DepthStep = 0.001f;

    readonly Dictionary<int, zarn_Sprite> m_Objects = [];
    readonly Dictionary<string, Shader> m_Shaders = new(StoryShaders.ByKey);

    /// <summary>
    /// Falls by DepthStep for each accepted render only: the third of a frame lies at 99.998.
    /// </summary>
    internal float m_depth = StartDepth;

    public void Clear()
    {
        m_Objects.Clear();
        // Nothing refills the shaders, so Render refuses every quad after this.
        m_Shaders.Clear();
    }

    public void CreateSprite(int handle, string name, ReadOnlySpan<int> index)
    {
        // A reused handle must drop its old sprite first, or that sprite would stay in the scene
        // with no handle to reach it.
        RemoveSprite(handle);
        // Starts inactive, so it stays hidden until DispSprite shows it.
        m_Objects[handle] = new Node(name) { Active = false }.Add(new zarn_Sprite(handle, index.ToArray()));
    }

    public void RemoveSprite(int handle)
    {
        if (m_Objects.Remove(handle, out var sprite)) sprite.Remove();
    }

    public void DispSprite(int handle, bool visible) => m_Objects.GetValueOrDefault(handle)?.Node.Active = visible;

    /// <summary>Applies nothing: every render brings its whole geometry.</summary>
    public void SetSpriteParams(int handle, Vector3 position, Vector3 rotation, Vector3 scale) { }

    public void RenderSprite(int handle, in SpriteQuad quad) => Render(handle, quad);

    public void RenderSepiaSprite(int handle, in SpriteQuad quad, ReadOnlySpan<float> sepia) =>
        Render(handle, quad)?.SetSepia(sepia);

    public void RenderTransitionSprite(int handle, in SpriteQuad quad, int ruleTexture, ReadOnlySpan<float> transition) =>
        Render(handle, quad)?.SetTransition(ruleTexture, transition);

    public void RenderSepiaTransitionSprite(int handle, in SpriteQuad quad, int ruleTexture, ReadOnlySpan<float> parameters)
    {
        // The first three floats are the sepia, the rest the transition. Sepia is set only if the
        // render and the transition were both accepted.
        if (Render(handle, quad) is { } sprite && sprite.SetTransition(ruleTexture, parameters[3..]))
        {
            sprite.SetSepia(parameters[..3]);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        World.StoryEngine().zarn_SpriteCallback(this);
    }

    /// <summary>The sprite, or null when the render is refused.</summary>
    zarn_Sprite? Render(int handle, in SpriteQuad quad)
    {
        if (!m_Objects.TryGetValue(handle, out var sprite) || !m_Shaders.TryGetValue(quad.ShaderKey, out var shader)) return null;

        sprite.Render(quad, shader, m_depth);
        m_depth -= DepthStep;
        return sprite;
    }
}
