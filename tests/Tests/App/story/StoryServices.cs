/*
 * Sets up the story's managers in an empty world and offers helpers that make quads, sprites and
 * textures for the tests derived from it. Sprite and TwoRows return the handle they were given, so
 * they can stand inside a call that needs it. EngineFrame runs rendering calls between the resets
 * and the capture step that belong around them.
 */
using Quillmere.App;
using Quillmere.App.zarn_plugin;
using Quillmere.Platform;
using SpriteQuad = Quillmere.StoryEngine.SpriteQuad;

namespace Quillmere.Tests.StoryTests;

/// <summary>The story's services in a bare world, driven as the engine drives them.</summary>
public abstract class StoryServices : IDisposable
{
    protected const string Plain = "BasicVCT_offset_opaque";

    protected StoryServices()
    {
        // Property initialisers run before this body, so the Stage already exists when the nodes
        // are made.
        new Node("Story").Add<zarn_System>();
        zarn_DialogManager.Required.SetCanvas(new Node("BaseCanvas").Add<Canvas>());
    }

    protected Stage Stage { get; } = Stage.Empty();
    protected static zarn_SpriteManager Sprites => zarn_SpriteManager.Required;
    protected static zarn_TextureManager Textures => zarn_TextureManager.Required;
    protected static zarn_CaptureManager Captures => zarn_CaptureManager.Required;

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A quad over the whole screen, with v = 0 at the bottom.</summary>
    protected static SpriteQuad Quad(string key, int texture = 0, Color? colour = null, float offsetV = 0)
    {
        var (r, g, b, a) = colour ?? Color.White;
        // The matrix maps 0..1 to -1..1 (x becomes 2x - 1), so the unit square fills the screen.
        // Colours are given alpha first, once for each of the four corners.
        return new SpriteQuad
        {
            Mvp = new float[] { 2, 0, 0, -1, 0, 2, 0, -1, 0, 0, 1, 0, 0, 0, 0, 1 },
            Texture = texture,
            Vertex = new float[] { 0, 0, 0, 1, 0, 0, 0, 1, 0, 1, 1, 0 },
            Color = new[] { a, r, g, b, a, r, g, b, a, r, g, b, a, r, g, b },
            TexCoord = new float[] { 0, 0, 1, 0, 0, 1, 1, 1 },
            Offset = new Vector2(0, offsetV),
            ShaderKey = key,
        };
    }

    protected static int Sprite(int handle)
    {
        Sprites.CreateSprite(handle, $"sprite{handle}", [0, 1, 2, 2, 1, 3]);
        Sprites.DispSprite(handle, true);
        return handle;
    }

    /// <summary>A texture of two unfiltered rows.</summary>
    protected static int TwoRows(int handle, uint first, uint second)
    {
        // On a little-endian machine GetBytes puts the lowest byte first; reversed, 0xFF010203 is
        // passed as FF 01 02 03, alpha first.
        Textures.CreateTexture(
            handle, 1, 2, [.. BitConverter.GetBytes(first).Reverse(), .. BitConverter.GetBytes(second).Reverse()]);
        Textures.SetFilterMode(handle, 0);
        return handle;
    }

    /// <summary>What the host does around the engine's update.</summary>
    protected static void EngineFrame(Action update)
    {
        // The resets must come before the update, or layers and depth would count on from the
        // previous frame.
        zarn_LayerManager.Required.Initialize();
        Sprites.m_depth = zarn_SpriteManager.StartDepth;
        Captures.Initialize();
        update();
        Captures.PreRrocess();
    }
}
