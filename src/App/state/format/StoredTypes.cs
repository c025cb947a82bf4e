using System.Collections.Frozen;
using System.Reflection;

namespace Quillmere.App;

/// <summary>
/// What can be stored: the primitives below, strings, enumerations, classes marked serialisable (all their fields),
/// and arrays of those. A list is stored as an array.
/// </summary>
static class StoredTypes
{
    public const string EnumMember = "value__";

    static readonly FrozenDictionary<Type, byte> PrimitiveCodes = new Dictionary<Type, byte>
    {
        [typeof(bool)] = 1,
        [typeof(double)] = 6,
        [typeof(int)] = 8,
        [typeof(long)] = 9,
        [typeof(float)] = 11,
        [typeof(DateTime)] = 13,
    }.ToFrozenDictionary();

    public static bool IsPrimitive(Type type) => PrimitiveCodes.ContainsKey(type);

    public static byte PrimitiveCode(Type type) => PrimitiveCodes[type];

    /// <summary>The element type of an array or list; null for any other type.</summary>
    public static Type? ElementOf(Type type)
    {
        if (type.IsSZArray) return type.GetElementType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;
    }

    public static string NameOf(Type type) => ElementOf(type) is { } element
        ? NameOf(element) + "[]"
        : type.GetCustomAttribute<StoredAsAttribute>()?.Name ?? type.FullName!;

    /// <summary>A class's or enumeration's stored fields, in declaration order.</summary>
    public static FieldInfo[] MembersOf(Type type)
    {
        bool storable = type.IsEnum || (type.BaseType == typeof(object) && type.IsDefined(typeof(SerializableAttribute)));
        if (!storable) throw new NotSupportedException($"{type} cannot be serialised.");

        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return [.. fields.OrderBy(field => field.MetadataToken)];
    }
}
