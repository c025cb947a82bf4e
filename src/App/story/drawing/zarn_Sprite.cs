/*
 * Shows one quad by refilling its own mesh and material. OnCreate attaches both to the node
 * through a MeshView, so Render only has to change their contents. SetSepia and SetTransition add
 * the parameters of those effects to the same material.
 */
using Quillmere.StoryEngine;

namespace Quillmere.App;

/// <summary>One of the engine's quads, with a mesh and a material that it keeps for life.</summary>
public sealed class zarn_Sprite(int handle, int[] indices) : Component
{
    const int Corners = 4;

    internal readonly Vector3 m_Position = Vector3.Zero;
    internal readonly Vector3 m_Rotation = Vector3.Zero;
    internal readonly Vector3 m_Scale = Vector3.One;
    internal readonly int m_Handle = handle;
    readonly Mesh mesh = new(Corners, indices);
    int m_TextureHandle;
    Texture? m_MainTexture;

    public Material Material { get; } = new();

    public void Render(in SpriteQuad quad, Shader shader, float depth)
    {
        // Without its texture the quad is left as it was; nothing below is changed.
        if (!TakeTexture(quad.Texture)) return;

        // The engine's arrays are flat, with 3 floats for a position, 2 for a texture coordinate
        // and 4 for a colour: corner 2 starts at 6, 4 and 8.
        for (int i = 0; i < Corners; i++)
        {
            var argb = quad.Color[(4 * i)..];
            mesh.Positions[i] = new Vector3(quad.Vertex[(3 * i)..]);
            mesh.Uvs[i] = new Vector2(quad.TexCoord[(2 * i)..]);
            // Colours arrive with alpha first, while Color takes it last.
            mesh.Colors[i] = new Color(argb[1], argb[2], argb[3], argb[0]);
        }

        Node.Position = new Vector3(0, 0, depth);
        // The layer current at this moment decides which capture, or the base camera, draws the
        // quad.
        Node.Layer = zarn_LayerManager.Required.Layer;
        Material.Shader = shader;
        Material.Textures["_MainTex"] = m_MainTexture;
        Material.Matrices["_ModelViewProj"] = Camera.ProjectionForTexture(RowMajor.Read(quad.Mvp));
        Material.Vectors["_Offset"] = new Vector4(quad.Offset, 0, 0);
    }

    public void SetSepia(ReadOnlySpan<float> sepia) => Material.Vectors["_SepiaParams"] = new Vector4(new Vector3(sepia), 0);

    /// <summary>False, and nothing is set, when the rule's texture does not exist.</summary>
    public bool SetTransition(int ruleTexture, ReadOnlySpan<float> transition)
    {
        if (zarn_TextureManager.Required.GetTexture(ruleTexture) is not { } rule) return false;

        Material.Textures["_RuleTex"] = rule;
        Material.Vectors["_TransitionParams"] = new Vector4(transition);
        return true;
    }

    public void Remove()
    {
        (m_TextureHandle, m_MainTexture) = (0, null);
        Node.Destroy();
    }

    protected override void OnCreate() => Node.Add(new MeshView { Mesh = mesh, Material = Material });

    bool TakeTexture(int texture)
    {
        // The manager is asked only when the handle changes. A handle that was not found is not
        // stored, so it is looked up again next time.
        if (texture == m_TextureHandle) return true;

        m_MainTexture = zarn_TextureManager.Required.GetTexture(texture);
        if (m_MainTexture is null) World.Log.Warning($"not found texture: {texture}");
        else m_TextureHandle = texture;
        return m_MainTexture is not null;
    }
}
