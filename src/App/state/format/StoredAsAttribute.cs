namespace Quillmere.App;

/// <summary>The name under which a type is stored, so that moving or renaming it does not change stored records.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Enum)]
public sealed class StoredAsAttribute(string name) : Attribute
{
    public string Name => name;
}
