/*
 * Walks an object graph from its root and writes it breadth-first as a stream of binary records.
 * WriteMessage frames the message and drains a queue; WriteObject picks the record form for a
 * string, array or class, and WriteValue puts each member or element inline or replaces it with a
 * reference. Refer hands out the ids and queues whatever is met for the first time, so an instance
 * is emitted once and cycles end. The id tables and the counter belong to a single message, which
 * is why Write makes a new writer for each call.
 */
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
    /// <summary>
    /// The kind of a date-time sits in the two highest bits. The largest tick count, about 3.16e18,
    /// is below 2^62 (about 4.61e18), so ticks and kind never overlap.
    /// </summary>
    const long UtcBit = 1L << 62;
    const long LocalBit = 1L << 63;

    readonly BinaryWriter output;
    readonly TimeZoneInfo zone;
    /// <summary>
    /// Keyed by reference, not by equality: two arrays with the same contents stay two objects,
    /// while one array held in two places is written once.
    /// </summary>
    readonly Dictionary<object, int> objectIds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The id of the object whose record carried the type's description; later objects of that type
    /// name this id.
    /// </summary>
    readonly Dictionary<Type, int> describedBy = [];
    readonly Queue<object> referenced = [];
    /// <summary>
    /// Ids 1 and 2 belong to the root and the library, so the first id given out is 3.
    /// </summary>
    int lastId = LibraryId;

    NrbfWriter(BinaryWriter output, TimeZoneInfo zone)
    {
        this.output = output;
        this.zone = zone;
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
        // The stream stays open for the caller; DeepClone, for one, rewinds it and reads it back.
        using var output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        new NrbfWriter(output, zone).WriteMessage(root);
    }

    void WriteMessage(object root)
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, NoHeaders, MajorVersion, MinorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(LibraryName);

        // Registered before its members are written, so that a member pointing back to the root
        // becomes a reference to 1 instead of a second copy.
        objectIds[root] = RootId;
        // Writing an object may queue more, so the loop below runs until nothing new turns up.
        // Queued objects are not nested in each other's records, and deep reference chains do not
        // deepen the call stack.
        WriteObject(root, RootId);
        while (referenced.TryDequeue(out object? next)) WriteObject(next, objectIds[next]);
        Begin(SerializationRecordType.MessageEnd);
    }

    void WriteObject(object value, int id)
    {
        if (value is string text)
        {
            Begin(SerializationRecordType.BinaryObjectString, id);
            output.Write(text);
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
            // Covers elements that are classes, enumerations or themselves arrays. The element's
            // kind and detail come before the items, just as they do for a class member.
            Begin(SerializationRecordType.BinaryArray, id);
            output.Write(SingleDimension);
            output.Write(Rank);
            output.Write(items.Count);
            output.Write((byte)KindOf(element));
            WriteTypeDetail(element);
        }

        foreach (object? item in items) WriteValue(item, element);
    }

    // Only a class's first object describes the members; later ones point to that description.
    void WriteClass(object value, int id)
    {
        var type = value.GetType();
        var members = StoredTypes.MembersOf(type);
        // TryAdd succeeds only for the first object of a type, and the description has to precede
        // any record that points to it.
        if (describedBy.TryAdd(type, id)) Describe(type, members, id);
        else Begin(SerializationRecordType.ClassWithId, id, describedBy[type]);

        // Values carry no names, so they must follow the same member order that Describe wrote.
        foreach (var member in members) WriteValue(member.GetValue(value), member.FieldType);
    }

    /// <summary>
    /// Writes three separate passes, all names, then all kinds, then all details, because the
    /// format groups them by column and not by member.
    /// </summary>
    void Describe(Type type, FieldInfo[] members, int id)
    {
        Begin(SerializationRecordType.ClassWithMembersAndTypes, id);
        output.Write(StoredTypes.NameOf(type));
        output.Write(members.Length);
        foreach (var member in members) output.Write(member.Name);
        foreach (var member in members) output.Write((byte)KindOf(member.FieldType));
        foreach (var member in members) WriteTypeDetail(member.FieldType);
        output.Write(LibraryId);
    }

    /// <summary>
    /// Lists count as arrays: a List&lt;int&gt; is a PrimitiveArray. An enumeration or an int[][]
    /// falls through to Class and is identified by name.
    /// </summary>
    static MemberKind KindOf(Type type)
    {
        if (StoredTypes.IsPrimitive(type)) return MemberKind.Primitive;
        if (type == typeof(string)) return MemberKind.String;

        var element = StoredTypes.ElementOf(type);
        if (element == typeof(string)) return MemberKind.StringArray;
        return element != null && StoredTypes.IsPrimitive(element) ? MemberKind.PrimitiveArray : MemberKind.Class;
    }

    /// <summary>
    /// Strings and string arrays write nothing here, as their kind already says everything.
    /// </summary>
    void WriteTypeDetail(Type type)
    {
        switch (KindOf(type))
        {
            case MemberKind.Primitive or MemberKind.PrimitiveArray:
                output.Write(StoredTypes.PrimitiveCode(StoredTypes.ElementOf(type) ?? type));
                break;
            case MemberKind.Class:
                output.Write(StoredTypes.NameOf(type));
                output.Write(LibraryId);
                break;
        }
    }

    /// <summary>
    /// The declared type has been written as the value's description, so the runtime type must
    /// match it exactly; even a subclass is rejected. Primitives go out as bare bytes without a
    /// record header.
    /// </summary>
    void WriteValue(object? value, Type declared)
    {
        if (value != null && value.GetType() != declared)
        {
            throw new NotSupportedException($"A {value.GetType()} cannot be serialised in the place of a {declared}.");
        }

        switch (value)
        {
            case null: Begin(SerializationRecordType.ObjectNull); break;
            case bool flag: output.Write(flag); break;
            case int number: output.Write(number); break;
            case long number: output.Write(number); break;
            case float number: output.Write(number); break;
            case double number: output.Write(number); break;
            case DateTime time: output.Write(Encode(time)); break;
            // Strings are written in place under a fresh id that is not remembered, so the same
            // string met twice is written twice.
            case string: WriteObject(value, ++lastId); break;
            case Enum: WriteClass(value, -++lastId); break; // an object that nothing refers to has a negative id
            default: Begin(SerializationRecordType.MemberReference, Refer(value)); break;
        }
    }

    /// <summary>
    /// The id is fixed at the first meeting, before the object itself is written, so references may
    /// point forward in the message.
    /// </summary>
    int Refer(object value)
    {
        if (objectIds.TryGetValue(value, out int id)) return id;

        referenced.Enqueue(value);
        return objectIds[value] = ++lastId;
    }

    // A local time is stored as its instant in UTC, so that it keeps its meaning when the device changes time zone.
    long Encode(DateTime time)
    {
        if (time.Kind == DateTimeKind.Unspecified) return time.Ticks;
        if (time.Kind == DateTimeKind.Utc) return time.Ticks | UtcBit;

        // With its kind removed, the time is read as a wall clock in the given zone; a Local kind
        // would first be converted from the machine's own zone.
        var offset = zone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        // Near the ends of the range the shift could leave it: tick 0 at +09:00 gives
        // -324,000,000,000, whose sign would spoil the kind bits, so it becomes 0.
        return Math.Clamp(time.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks) | LocalBit;
    }

    void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (int number in numbers) output.Write(number);
    }
}
