namespace Quillmere.App;

public static class FindInterface
{
    /// <summary>Hands every <typeparamref name="T"/> on a node's ancestors to an action, nearest ancestor first.</summary>
    public static void DoParentEventSystemHandler<T>(Node self, Action<T> action)
    {
        for (var ancestor = self.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            foreach (var handler in ancestor.Components.Where(component => component.IsAlive()).OfType<T>().ToList())
            {
                action(handler);
            }
        }
    }
}
