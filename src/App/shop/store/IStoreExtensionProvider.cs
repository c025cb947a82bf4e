namespace Quillmere.App;

/// <summary>Hands out what an initialised store offers beyond buying.</summary>
public interface IStoreExtensionProvider
{
    /// <summary>Null for a store that neither defers nor restores purchases.</summary>
    IStoreExtensions? Extensions { get; }
}
