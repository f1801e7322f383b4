/*
 * Turns decoded records into objects of the types that the caller expects. Read hands back a value
 * that already has the right type, and otherwise makes an instance and passes it to one of the
 * fill methods, which call Read again for each part. The expected types come from fields and
 * generic arguments; a stored name is only compared with them. The budget is shared by the whole
 * graph and only shrinks, so a reader serves one graph.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Valdrake.Engine.Storage;

/// <summary>Fills known types from decoded records. A field that the record lacks keeps its default.</summary>
/// <param name="budget">
/// How many array elements may be made in all. An honest graph spends at least a byte on each; a hostile one
/// multiplies them with references and runs of nulls.
/// </param>
internal sealed class NrbfReader(int budget)
{
    public object Read(object? stored, Type type)
    {
        if (stored is PrimitiveTypeRecord boxed)
            stored = boxed.Value;

        // The match is exact: a stored int is not widened for a long field but ends in the
        // exception below, as does null.
        if (stored?.GetType() == type)
            return stored;

        if (stored is not ClassRecord record || !IsNamedAfter(record, type))
            throw new InvalidDataException($"The stored value is not a {type.Name}.");

        if (type.IsEnum)
            return Enum.ToObject(type, record.GetInt32("value__"));

        var result = Activator.CreateInstance(type)!;
        if (result is IList list)
            FillList(list, record, type.GenericTypeArguments[0]);
        else if (result is IDictionary dictionary)
            FillDictionary(dictionary, record, type.GenericTypeArguments);
        else
            FillFields(result, record);

        return result;
    }

    /// <summary>
    /// Compares simple names, such as List`1, and ignores namespace and arguments. Wrong arguments
    /// show up when the items are read.
    /// </summary>
    private static bool IsNamedAfter(ClassRecord record, Type type)
    {
        var name = record.TypeName;
        return (name.IsConstructedGenericType ? name.GetGenericTypeDefinition() : name).Name == type.Name;
    }

    /// <summary>
    /// A field whose stored number is NaN, infinite or no defined choice keeps its default.
    /// </summary>
    private static bool IsUsable(object value) => value switch
    {
        float number => float.IsFinite(number),
        Enum choice => Enum.IsDefined(choice.GetType(), choice),
        _ => true,
    };

    private void FillFields(object result, ClassRecord record)
    {
        foreach (var field in result.GetType().GetFields(NrbfClass.StoredFields))
        {
            if (!record.HasMember(field.Name) || record.GetRawValue(field.Name) is not { } stored)
                continue;

            var value = Read(stored, field.FieldType);
            if (IsUsable(value))
                field.SetValue(result, value);
        }
    }

    private void FillList(IList list, ClassRecord record, Type itemType)
    {
        var items = Elements(record.GetArrayRecord("_items"), itemType);
        // The array may be longer than the list, so _size decides. A _size beyond the array makes
        // GetValue throw, which Nrbf.Deserialize reports as InvalidDataException.
        var count = record.GetInt32("_size");
        for (var index = 0; index < count; index++)
            list.Add(Read(items.GetValue(index), itemType));
    }

    private void FillDictionary(IDictionary dictionary, ClassRecord record, Type[] types)
    {
        if (!record.HasMember("KeyValuePairs"))
            return;

        var pairType = typeof(KeyValuePair<,>).MakeGenericType(types);
        // The indexer lets the last of two equal keys win, where Add would throw.
        foreach (ClassRecord pair in Elements(record.GetArrayRecord("KeyValuePairs"), pairType))
            dictionary[Read(pair.GetRawValue("key"), types[0])] = Read(pair.GetRawValue("value"), types[1]);
    }

    private Array Elements(ArrayRecord? array, Type itemType)
    {
        // Checked before the array is made. With a budget of 1000, a list of 600 leaves 400, and a
        // second list of 600 is refused.
        if (array is not { Rank: 1 } || array.Lengths[0] > budget)
            throw new InvalidDataException("A stored list is missing or longer than its data.");

        budget -= array.Lengths[0];
        // Records are returned as they are, for Read to turn into objects; numbers and strings
        // come as a typed array.
        return array is SZArrayRecord<SerializationRecord> records
            ? records.GetArray()
            : array.GetArray(itemType.MakeArrayType());
    }
}
