/*
 * Describes how a .NET type is laid out in an NRBF stream, so that a writer can name it and pull
 * out its stored values. Of builds the shape of a type on first request and keeps it. NameOf gives
 * the stored type name, and MembersOf pairs each stored member with a function that gets its value
 * from an instance. The order of the members is the order of both the header and the values.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Valdrake.Engine.Storage;

/// <summary>How a type appears in MS-NRBF: its name and members. Collections keep their classic stored form.</summary>
internal sealed record NrbfClass(string Name, NrbfClass.Member[] Members)
{
    public const BindingFlags StoredFields = BindingFlags.Instance | BindingFlags.Public;
    public const string GameLibrary = "Valdrake, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    private static readonly ConcurrentDictionary<Type, NrbfClass> Known = [];

    public static NrbfClass Of(Type type) => Known.GetOrAdd(type, type => new(NameOf(type), MembersOf(type)));

    /// <summary>
    /// An array counts as its element does, and a generic type by where its definition lives, so a
    /// list of game records is still a system type.
    /// </summary>
    public static bool IsSystem(Type type) =>
        type.IsArray ? IsSystem(type.GetElementType()!) : type.Assembly == typeof(object).Assembly;

    /// <summary>
    /// Game types go by their bare name, without a namespace. A list of int becomes
    /// System.Collections.Generic.List`1[[System.Int32, mscorlib, and so on, each argument followed
    /// by its library.
    /// </summary>
    public static string NameOf(Type type)
    {
        if (type.IsArray)
            return NameOf(type.GetElementType()!) + "[]";

        if (!type.IsGenericType)
            return IsSystem(type) ? type.FullName! : type.Name;

        var arguments = type.GenericTypeArguments.Select(
            argument => $"[{NameOf(argument)}, {(IsSystem(argument) ? SystemLibrary : GameLibrary)}]");
        return $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', arguments)}]";
    }

    private static Member[] MembersOf(Type type)
    {
        // The cast unboxes straight to int, so an enum with another underlying type throws
        // InvalidCastException.
        if (type.IsEnum)
            return [new("value__", typeof(int), value => (int)value)];

        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        var arguments = type.GenericTypeArguments;
        if (definition == typeof(List<>))
            return [Contents("_items", arguments[0]), Count("_size"), Count("_version")];

        if (definition == typeof(Dictionary<,>))
        {
            // Taken from a new, empty dictionary, so a custom comparer on the stored one is not
            // recorded.
            var comparer = type.GetProperty("Comparer")!.GetValue(Activator.CreateInstance(type))!;
            return
            [
                Count("Version"),
                new("Comparer", comparer.GetType(), _ => comparer),
                Count("HashSize"),
                Contents("KeyValuePairs", typeof(KeyValuePair<,>).MakeGenericType(arguments)),
            ];
        }

        // A pair keeps its key and value in private fields.
        var fields = definition == typeof(KeyValuePair<,>) ? StoredFields | BindingFlags.NonPublic : StoredFields;
        // Reflection promises no order of fields; sorting by token keeps the layout steady.
        return
        [
            .. type.GetFields(fields)
                .OrderBy(field => field.MetadataToken)
                .Select(field => new Member(field.Name, field.FieldType, field.GetValue)),
        ];
    }

    private static Member Count(string name) => new(name, typeof(int), value => ((ICollection)value).Count);

    /// <summary>
    /// The copy is exactly Count long, so a list's spare capacity is not stored.
    /// </summary>
    private static Member Contents(string name, Type itemType) => new(name, itemType.MakeArrayType(), value =>
    {
        var collection = (ICollection)value;
        var items = Array.CreateInstance(itemType, collection.Count);
        collection.CopyTo(items, 0);
        return items;
    });

    public sealed record Member(string Name, Type Type, Func<object, object?> ValueIn);
}
