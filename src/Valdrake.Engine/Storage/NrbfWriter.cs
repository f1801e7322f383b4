/*
 * Writes an object and what it refers to as one NRBF stream. WriteGraph puts down the header and
 * the library, then empties a queue that starts with the root. WriteClass and WriteArray send each
 * member or item through WriteValue, which writes simple values and structs in place and queues
 * other objects under a new id. The ids and the classes already described are state of the writer,
 * so each graph needs a new one. The graph must be a tree: an object reached twice is written
 * twice, and a cycle would never let the queue run empty.
 */
using System.Formats.Nrbf;

namespace Valdrake.Engine.Storage;

/// <summary>Writes one tree of records: values in place, every other object after the one that refers to it.</summary>
internal sealed class NrbfWriter(BinaryWriter output)
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    private readonly Queue<(object Value, int Id)> waiting = [];
    /// <summary>
    /// The id of the first object written of each type. Later objects point to it instead of
    /// repeating names and member types.
    /// </summary>
    private readonly Dictionary<Type, int> firstIdOfClass = [];
    /// <summary>
    /// Ids 1 and 2 are taken, so the first new one is 3. For a record with a string and then a list
    /// of int, the string gets 3, the list 4 and the list's array 5.
    /// </summary>
    private int lastId = LibraryId;

    /// <summary>The format's BinaryTypeEnumeration.</summary>
    private enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    public void WriteGraph(object root)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, RootId);
        output.Write(-1); // No headers.
        output.Write(1); // Version 1.0.
        output.Write(0);
        // The library comes before the classes, whose headers refer to it by id.
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(NrbfClass.GameLibrary);

        waiting.Enqueue((root, RootId));
        while (waiting.TryDequeue(out var next))
        {
            if (next.Value is Array array)
                WriteArray(array, next.Id);
            else
                WriteClass(next.Value, next.Id);
        }

        output.Write((byte)SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// The order of the cases matters: string, string arrays and number arrays would otherwise pass
    /// for system classes. An enum is not primitive to reflection, so it is written as a class with
    /// the member value__.
    /// </summary>
    private static MemberKind KindOf(Type type) => type switch
    {
        { IsPrimitive: true } => MemberKind.Primitive,
        _ when type == typeof(string) => MemberKind.String,
        _ when type == typeof(string[]) => MemberKind.StringArray,
        _ when type.GetElementType() is { IsPrimitive: true } => MemberKind.PrimitiveArray,
        _ => NrbfClass.IsSystem(type) ? MemberKind.SystemClass : MemberKind.Class,
    };

    /// <summary>The format's PrimitiveTypeEnumeration.</summary>
    private static byte PrimitiveCode(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => 1,
        TypeCode.Byte => 2,
        TypeCode.Char => 3,
        TypeCode.Int32 => 8,
        TypeCode.Int64 => 9,
        TypeCode.Single => 11,
        _ => throw new NotSupportedException($"A record can't hold a {type.Name}."),
    };

    private void WriteClass(object value, int id)
    {
        var type = value.GetType();
        var shape = NrbfClass.Of(type);
        // Registered under the id it is written with, which is negative for a struct; later
        // records must repeat that same number.
        if (firstIdOfClass.TryAdd(type, id))
        {
            WriteClassHeader(shape, id, NrbfClass.IsSystem(type));
        }
        else
        {
            Begin(SerializationRecordType.ClassWithId, id);
            output.Write(firstIdOfClass[type]);
        }

        foreach (var member in shape.Members)
            WriteValue(member.ValueIn(value));
    }

    private void WriteClassHeader(NrbfClass shape, int id, bool isSystem)
    {
        Begin(
            isSystem
                ? SerializationRecordType.SystemClassWithMembersAndTypes
                : SerializationRecordType.ClassWithMembersAndTypes,
            id);
        output.Write(shape.Name);
        output.Write(shape.Members.Length);
        // The format groups the header by kind of information, so the names, the kinds and the
        // type details each need a pass of their own, in the same member order.
        foreach (var member in shape.Members)
            output.Write(member.Name);

        foreach (var member in shape.Members)
            output.Write((byte)KindOf(member.Type));

        foreach (var member in shape.Members)
            WriteTypeDetail(member.Type);

        if (!isSystem)
            output.Write(LibraryId);
    }

    /// <summary>
    /// For an int array of three items this writes the record type, the id, the length 3, the code
    /// 8 for int and then the three numbers. Arrays of records or structs also state their shape
    /// and item kind.
    /// </summary>
    private void WriteArray(Array array, int id)
    {
        var itemType = array.GetType().GetElementType()!;
        var kind = KindOf(itemType);
        if (kind is MemberKind.Primitive or MemberKind.String)
        {
            Begin(
                kind == MemberKind.String
                    ? SerializationRecordType.ArraySingleString
                    : SerializationRecordType.ArraySinglePrimitive,
                id);
            output.Write(array.Length);
        }
        else
        {
            Begin(SerializationRecordType.BinaryArray, id);
            output.Write((byte)0); // A plain array of one dimension.
            output.Write(1);
            output.Write(array.Length);
            output.Write((byte)kind);
        }

        // Writes nothing for strings, whose record type already tells what the items are.
        WriteTypeDetail(itemType);
        if (array is byte[] bytes)
        {
            // One call gives the same bytes as writing the items one by one.
            output.Write(bytes);
        }
        else if (array is KeyValuePair<int, int>[] { Length: > 0 } pairs)
        {
            WriteNumberPairs(pairs);
        }
        else
        {
            foreach (var item in array)
                WriteValue(item);
        }
    }

    /// <summary>The same bytes as the general way, without boxing: such maps have thousands of entries.</summary>
    private void WriteNumberPairs(KeyValuePair<int, int>[] pairs)
    {
        // The first pair goes the general way, which writes the class header if no such pair came
        // before and makes sure that the lookup below finds an id.
        WriteValue(pairs[0]);
        var classId = firstIdOfClass[typeof(KeyValuePair<int, int>)];
        foreach (var (key, value) in pairs.AsSpan(1))
        {
            // Each pair uses up an id, as in WriteValue: after a last id of 10 the next pairs are
            // -11 and -12.
            Begin(SerializationRecordType.ClassWithId, -++lastId);
            output.Write(classId);
            output.Write(key);
            output.Write(value);
        }
    }

    /// <summary>
    /// What must follow a kind byte: a code for numbers and arrays of numbers, a name for classes,
    /// and the library too for game classes. Strings and string arrays need nothing more.
    /// </summary>
    private void WriteTypeDetail(Type type)
    {
        var kind = KindOf(type);
        if (kind is MemberKind.Primitive or MemberKind.PrimitiveArray)
            output.Write(PrimitiveCode(type.GetElementType() ?? type));

        if (kind is MemberKind.SystemClass or MemberKind.Class)
            output.Write(NrbfClass.NameOf(type));

        if (kind is MemberKind.Class)
            output.Write(LibraryId);
    }

    private void WriteValue(object? value)
    {
        // The simple types must be matched before ValueType, which they also are. A boxed enum
        // does not match int and so reaches WriteClass.
        switch (value)
        {
            case null:
                output.Write((byte)SerializationRecordType.ObjectNull);
                break;
            case bool flag:
                output.Write(flag);
                break;
            case byte number:
                output.Write(number);
                break;
            case char letter:
                output.Write(letter);
                break;
            case int number:
                output.Write(number);
                break;
            case long number:
                output.Write(number);
                break;
            case float number:
                output.Write(number);
                break;
            case string text:
                // Equal strings are each written in full under their own id; no reference to an
                // earlier one is made.
                Begin(SerializationRecordType.BinaryObjectString, ++lastId);
                output.Write(text);
                break;
            case ValueType:
                // Nothing refers to a value, which its negative id says.
                WriteClass(value, -++lastId);
                break;
            default:
                // The reference holds the id that the object will have once its turn in the queue
                // comes, so both lines must use the same lastId.
                Begin(SerializationRecordType.MemberReference, ++lastId);
                waiting.Enqueue((value, lastId));
                break;
        }
    }

    /// <summary>
    /// Serves every record that opens with a type byte and one int. For a reference that int is the
    /// id of its target, not an id of its own.
    /// </summary>
    private void Begin(SerializationRecordType type, int id)
    {
        output.Write((byte)type);
        output.Write(id);
    }
}
