using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;
using System.Text;

namespace Quillmere.App;

/// <summary>Writes an object graph as one [MS-NRBF] message.</summary>
sealed class NrbfWriter
{
    const string LibraryName = "Quillmere.App, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    const int RootId = 1;
    const int LibraryId = 2;
    const long UtcBit = 1L << 62;
    const long LocalBit = 1L << 63;

    readonly BinaryWriter _out;
    readonly TimeZoneInfo _zone;
    readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Type, int> _describedBy = [];
    readonly Queue<object> _referenced = [];
    int _lastId = LibraryId;

    NrbfWriter(BinaryWriter output, TimeZoneInfo zone)
    {
        _out = output;
        _zone = zone;
    }

    enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    /// <param name="zone">The time zone that local date-times are in.</param>
    public static void Write(Stream stream, object root, TimeZoneInfo zone)
    {
        using var output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        new NrbfWriter(output, zone).WriteMessage(root);
    }

    void WriteMessage(object root)
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, NoHeaders, MajorVersion, MinorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        _out.Write(LibraryName);

        _objectIds[root] = RootId;
        WriteObject(root, RootId);
        while (_referenced.TryDequeue(out object? next)) WriteObject(next, _objectIds[next]);
        Begin(SerializationRecordType.MessageEnd);
    }

    void WriteObject(object value, int id)
    {
        if (value is string text)
        {
            Begin(SerializationRecordType.BinaryObjectString, id);
            _out.Write(text);
        }
        else if (StoredTypes.ElementOf(value.GetType()) is { } element)
        {
            WriteArray((IList)value, element, id);
        }
        else
        {
            WriteClass(value, id);
        }
    }

    void WriteArray(IList items, Type element, int id)
    {
        if (StoredTypes.IsPrimitive(element))
        {
            Begin(SerializationRecordType.ArraySinglePrimitive, id, items.Count);
            WriteTypeDetail(element);
        }
        else if (element == typeof(string))
        {
            Begin(SerializationRecordType.ArraySingleString, id, items.Count);
        }
        else
        {
            const byte SingleDimension = 0;
            const int Rank = 1;
            Begin(SerializationRecordType.BinaryArray, id);
            _out.Write(SingleDimension);
            _out.Write(Rank);
            _out.Write(items.Count);
            _out.Write((byte)KindOf(element));
            WriteTypeDetail(element);
        }
        foreach (object? item in items) WriteValue(item, element);
    }

    // Only a class's first object describes the members; later ones point to that description.
    void WriteClass(object value, int id)
    {
        var type = value.GetType();
        var members = StoredTypes.MembersOf(type);
        if (_describedBy.TryAdd(type, id)) Describe(type, members, id);
        else Begin(SerializationRecordType.ClassWithId, id, _describedBy[type]);

        foreach (var member in members) WriteValue(member.GetValue(value), member.FieldType);
    }

    void Describe(Type type, FieldInfo[] members, int id)
    {
        Begin(SerializationRecordType.ClassWithMembersAndTypes, id);
        _out.Write(StoredTypes.NameOf(type));
        _out.Write(members.Length);
        foreach (var member in members) _out.Write(member.Name);
        foreach (var member in members) _out.Write((byte)KindOf(member.FieldType));
        foreach (var member in members) WriteTypeDetail(member.FieldType);
        _out.Write(LibraryId);
    }

    static MemberKind KindOf(Type type)
    {
        if (StoredTypes.IsPrimitive(type)) return MemberKind.Primitive;
        if (type == typeof(string)) return MemberKind.String;

        var element = StoredTypes.ElementOf(type);
        if (element == typeof(string)) return MemberKind.StringArray;
        return element != null && StoredTypes.IsPrimitive(element) ? MemberKind.PrimitiveArray : MemberKind.Class;
    }

    void WriteTypeDetail(Type type)
    {
        switch (KindOf(type))
        {
            case MemberKind.Primitive or MemberKind.PrimitiveArray:
                _out.Write(StoredTypes.PrimitiveCode(StoredTypes.ElementOf(type) ?? type));
                break;
            case MemberKind.Class:
                _out.Write(StoredTypes.NameOf(type));
                _out.Write(LibraryId);
                break;
        }
    }

    void WriteValue(object? value, Type declared)
    {
        if (value != null && value.GetType() != declared)
        {
            throw new NotSupportedException($"A {value.GetType()} cannot be serialised in the place of a {declared}.");
        }

        switch (value)
        {
            case null: Begin(SerializationRecordType.ObjectNull); break;
            case bool flag: _out.Write(flag); break;
            case int number: _out.Write(number); break;
            case long number: _out.Write(number); break;
            case float number: _out.Write(number); break;
            case double number: _out.Write(number); break;
            case DateTime time: _out.Write(Encode(time)); break;
            case string: WriteObject(value, ++_lastId); break;
            case Enum: WriteClass(value, -++_lastId); break; // an object that nothing refers to has a negative id
            default: Begin(SerializationRecordType.MemberReference, Refer(value)); break;
        }
    }

    int Refer(object value)
    {
        if (_objectIds.TryGetValue(value, out int id)) return id;

        _referenced.Enqueue(value);
        return _objectIds[value] = ++_lastId;
    }

    // A local time is stored as its instant in UTC, so that it keeps its meaning when the device changes time zone.
    long Encode(DateTime time)
    {
        if (time.Kind == DateTimeKind.Unspecified) return time.Ticks;
        if (time.Kind == DateTimeKind.Utc) return time.Ticks | UtcBit;

        var offset = _zone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        return Math.Clamp(time.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks) | LocalBit;
    }

    void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        _out.Write((byte)record);
        foreach (int number in numbers) _out.Write(number);
    }
}
