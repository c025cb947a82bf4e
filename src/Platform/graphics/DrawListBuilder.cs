/*
 * Collects the paintable components of the active nodes once a frame, with their matrices and
 * clips, and sorts them. Each camera, in order of depth, then runs through that same sorted list
 * and has the painter draw the items on its layers. The painter must be given the list before any
 * pass, and each pass before its items. The two lists are fields so that their storage is used
 * again.
 */
namespace Quillmere.Platform;

/// <summary>Turns the scene into a draw list: one sorted walk of the tree, then one pass a camera.</summary>
internal sealed class DrawListBuilder(World world)
{
    static readonly Rect Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);

    readonly List<Camera> cameras = [];
    readonly List<Item> items = [];
    readonly Painter painter = new();

    /// <summary>Goes through the cameras; without a list they only report that they were drawn.</summary>
    public void DrawCameras(DrawList? list)
    {
        world.CollectLive(cameras);
        SortByDepth(cameras);
        if (list is not null)
        {
            list.Clear();
            list.SceneNumber = world.SceneLoads;
            painter.BeginFrame(list);
            foreach (var root in world.RootList) Collect(root, Matrix3x2.Identity, canvas: null, Everywhere);
            // List.Sort is not stable, so equal keys fall back on the order of the walk, which
            // puts a parent before its children.
            items.Sort(static (a, b) => a.Key.CompareTo(b.Key) is var order and not 0 ? order : a.TreeIndex - b.TreeIndex);
        }

        foreach (var camera in cameras)
        {
            if (list is not null) Draw(camera, list);
            world.ReportDrawn(camera);
        }

        items.Clear();
    }

    // An insertion sort, as cameras of equal depth must keep their order.
    static void SortByDepth(List<Camera> cameras)
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            for (int j = i; j > 0 && cameras[j - 1].Depth > cameras[j].Depth; j--)
            {
                (cameras[j - 1], cameras[j]) = (cameras[j], cameras[j - 1]);
            }
        }
    }

    void Collect(Node node, Matrix3x2 parentMatrix, Canvas? canvas, Rect clip)
    {
        if (!node.Active) return;
        // Vectors are rows here, so the node's own transform applies first and its parent's after
        // it.
        var matrix = node.LocalMatrix * parentMatrix;
        canvas = node.Find<Canvas>() ?? canvas;
        for (int i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if (!component.IsLive) continue;
            // The narrowed clip holds for this component, the later ones on the node and all its
            // children, but not for siblings, as it is passed by value.
            if (component is ScrollView { Clips: true } view) clip = clip.Intersect(view.Bounds.Transformed(matrix));
            // A Drawable sorts by its own key, anything else by that of the nearest canvas at or
            // above its node. With no canvas, or a disabled one, it is left out.
            if (component is IPaintable paintable && (component as Drawable ?? canvas) is { Enabled: true } sorter)
            {
                items.Add(new Item(paintable, sorter.SortKey, items.Count, 1 << sorter.Node.Layer, matrix, clip));
            }
        }

        for (int i = 0; i < node.Children.Count; i++) Collect(node.Children[i], matrix, canvas, clip);
    }

    void Draw(Camera camera, DrawList list)
    {
        if (camera.Target is { IsDisposed: true }) return;
        var view = camera.View;
        int firstBatch = list.Batches.Count;
        painter.BeginPass(view);
        foreach (var item in items)
        {
            if ((item.LayerBit & camera.LayerMask) != 0 && painter.BeginItem(item.Matrix, item.Clip))
            {
                item.Paintable.Paint(painter);
            }
        }

        int batchCount = list.Batches.Count - firstBatch;
        // A pass without batches still matters if it has a background to fill.
        if (batchCount == 0 && camera.Background is null) return;
        list.Passes.Add(new DrawPass(camera.Target, camera.Viewport, view, camera.Background, firstBatch, batchCount));
    }

    readonly record struct Item(IPaintable Paintable, SortKey Key, int TreeIndex, int LayerBit, Matrix3x2 Matrix, Rect Clip);
}
