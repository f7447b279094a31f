/*
 * Walks an object by its runtime type and rebuilds it from the few kinds of value that a document
 * holds. ToValue decides each value, and hands maps to FromMap and records to FromRecord, which
 * call it again for what is inside. The depth travels along as an argument, so calls share no
 * state here.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>
/// Turns records into stored values: null, bool, long, double, string, DateTime, a list of values or a dictionary of
/// them. Enums are stored as their numbers, and big integers as decimal text.
/// </summary>
public static class RecordWriter
{
    public static object? ToValue(object? value) => ToValue(value, depth: 0);

    /// <summary>
    /// The order of the arms matters: string stands before IEnumerable, or text would be taken
    /// apart as a list, and Enum before ValueType, or enums would be refused. A ulong keeps its
    /// bits, so its largest value is stored as -1. Depth is tested only for containers, which ends
    /// a record that refers to itself in a refusal.
    /// </summary>
    private static object? ToValue(object? value, int depth) => value switch
    {
        null or bool or long or double or string or FieldValue => value,
        ulong number => unchecked((long)number),
        int or uint or short or ushort or byte or sbyte or Enum => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        float number => (double)number,
        BigInteger number => number.ToString(CultureInfo.InvariantCulture),
        DateTime { Kind: DateTimeKind.Local } date => date.ToUniversalTime(),
        DateTime date => DateTime.SpecifyKind(date, DateTimeKind.Utc),
        DateTimeOffset date => date.UtcDateTime,
        ValueType => throw CloudException.Invalid($"A {value.GetType().Name} cannot be stored."),
        _ when depth >= Limits.DocumentDepth => throw CloudException.Invalid("The value is nested too deeply."),
        IDictionary map => FromMap(map, depth + 1),
        IEnumerable items => items.Cast<object?>().Select(item => ToValue(item, depth + 1)).ToList(),
        _ => FromRecord(value, depth + 1),
    };

    private static Dictionary<string, object?> FromMap(IDictionary map, int depth)
    {
        var fields = new Dictionary<string, object?>(map.Count);
        foreach (DictionaryEntry entry in map)
        {
            // Keys become text, so the keys 1 and "1" of one map share a field, and the later one
            // wins.
            fields[Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!] = ToValue(entry.Value, depth);
        }

        return fields;
    }

    private static Dictionary<string, object?> FromRecord(object record, int depth)
    {
        var properties = StoredProperties.Of(record.GetType());
        return properties.Length > 0
            ? properties.ToDictionary(property => property.Name, property => ToValue(property.GetValue(record), depth))
            : throw CloudException.Invalid($"{record.GetType().Name} has no read-write property to store.");
    }
}
