using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace Quillmere.App;

/// <summary>
/// Reads one [MS-NRBF] message. The type asked for decides what is built: the names in the bytes are only
/// compared with it and never loaded.
/// </summary>
sealed class NrbfReader
{
    // A few bytes can announce billions of null elements.
    const int LongestArray = 100_000;

    readonly TimeZoneInfo zone;
    readonly Dictionary<(SerializationRecordId, Type), object> built = [];

    NrbfReader(TimeZoneInfo zone) => this.zone = zone;

    /// <param name="zone">The time zone that local date-times are turned into.</param>
    /// <exception cref="InvalidDataException">The bytes are damaged, or hold another type.</exception>
    public static T Read<T>(Stream stream, TimeZoneInfo zone)
    {
        try
        {
            return (T)new NrbfReader(zone).Build(NrbfDecoder.Decode(stream, leaveOpen: true), typeof(T))!;
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // Damaged bytes make the decoder throw exceptions of many kinds.
            throw new InvalidDataException($"The stored {typeof(T).Name} is damaged.", error);
        }
    }

    object? Build(object? stored, Type type) => stored switch
    {
        null when !type.IsValueType => null,
        DateTime time when type == typeof(DateTime) => Decode(time),
        PrimitiveTypeRecord wrapped => Build(wrapped.Value, type),
        SerializationRecord record when built.TryGetValue((record.Id, type), out object? shared) => shared,
        ArrayRecord array when StoredTypes.ElementOf(type) is { } element => BuildArray(array, type, element),
        ClassRecord record when record.TypeName.FullName == StoredTypes.NameOf(type) => BuildClass(record, type),
        not null when stored.GetType() == type => stored,
        _ => throw new InvalidDataException($"The stored value is no {type.Name}."),
    };

    object BuildClass(ClassRecord record, Type type)
    {
        if (type.IsEnum) return Enum.ToObject(type, record.GetInt32(StoredTypes.EnumMember));

        RuntimeHelpers.EnsureSufficientExecutionStack();
        object value = built[(record.Id, type)] = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var member in StoredTypes.MembersOf(type).Where(member => record.HasMember(member.Name)))
        {
            member.SetValue(value, Build(record.GetRawValue(member.Name), member.FieldType));
        }

        return value;
    }

    IList BuildArray(ArrayRecord record, Type type, Type element)
    {
        if (record.Rank != 1 || record.Lengths[0] > LongestArray) throw new InvalidDataException("A stored array is too large.");

        var stored = record is SZArrayRecord<SerializationRecord> objects
            ? objects.GetArray()
            : record.GetArray(element.MakeArrayType());
        var items = type.IsArray ? Array.CreateInstance(element, stored.Length) : (IList)Activator.CreateInstance(type)!;
        built[(record.Id, type)] = items;
        for (int i = 0; i < stored.Length; i++)
        {
            object? item = Build(stored.GetValue(i), element);
            if (items.IsFixedSize) items[i] = item;
            else items.Add(item);
        }

        return items;
    }

    // The decoder leaves a local time's ticks as they were stored, which here is in UTC.
    DateTime Decode(DateTime time) => time.Kind == DateTimeKind.Local
        ? DateTime.SpecifyKind(
            TimeZoneInfo.ConvertTimeFromUtc(new DateTime(time.Ticks, DateTimeKind.Utc), zone), DateTimeKind.Local)
        : time;
}
