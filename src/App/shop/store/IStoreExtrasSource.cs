namespace Quillmere.App;

/// <summary>Hands out what an initialised store offers beyond buying, if anything.</summary>
public interface IStoreExtrasSource
{
    /// <summary>Null for a store that neither defers nor restores purchases.</summary>
    IStoreExtras? Extras { get; }
}
