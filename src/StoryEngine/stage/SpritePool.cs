/*
 * Keeps a list of sprite handles that grows on demand: Take hands them out in order of creation,
 * and EndFrame, called after a frame's last Take, hides the surplus and restarts the count.
 */
namespace Quillmere.StoryEngine;

/// <summary>The app's sprites, handed out anew in each frame; those left over are hidden.</summary>
sealed class SpritePool(Host host, string name)
{
    readonly List<int> handles = [];
    int taken;
    int shown;

    public int Take()
    {
        if (taken == handles.Count)
        {
            handles.Add(host.NewHandle());
            host.Sprites.CreateSprite(handles[^1], $"{name}_{taken}", [0, 1, 2, 2, 1, 3]);
        }

        // Handles below shown are still visible from the frame before, so only later ones need
        // switching on.
        if (taken >= shown) host.Sprites.DispSprite(handles[taken], true);
        return handles[taken++];
    }

    public void EndFrame()
    {
        for (int spare = taken; spare < shown; spare++) host.Sprites.DispSprite(handles[spare], false);
        (shown, taken) = (taken, 0);
    }

    public void Release() => handles.ForEach(host.Sprites.RemoveSprite);
}
