/*
 * Builds typed objects from the stored values that DocumentJson.Parse yields. The private Read
 * unwraps nullable types, lets Convert choose a conversion from the value and the wanted type, and
 * turns the expected conversion failures into an Invalid error that names the field. ToSequence,
 * ToMap and ToRecord call Read again for what they contain, so nested values follow the same
 * rules. No state is kept between calls.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Blipdash.Cloud;

/// <summary>
/// Turns stored values back into records, lists, arrays and dictionaries. A missing or null field keeps the record's
/// default, and a field that the record lacks is skipped.
/// </summary>
public static class RecordReader
{
    /// <exception cref="CloudException">The value does not fit the type.</exception>
    public static T? Read<T>(object? value) => value is null ? default : (T?)Read(value, typeof(T), typeof(T).Name);

    private static object? Read(object? value, Type type, string field)
    {
        try
        {
            return Convert(value, Nullable.GetUnderlyingType(type) ?? type, field);
        }
        catch (Exception error) when (error is InvalidCastException or OverflowException or FormatException
                                          or ArgumentException or MissingMethodException)
        {
            throw new CloudException(CloudError.Invalid, $"\"{field}\" cannot be read as {type.Name}.", error);
        }
    }

    /// <summary>
    /// The order of the arms matters. Lists and maps come before the instance check, so they are
    /// rebuilt even when the wanted type is object. A double becomes an integer only when it is
    /// whole and fits a long: 3.0 reads as 3, while 3.5 and 1E+20 fail.
    /// </summary>
    private static object? Convert(object? value, Type type, string field) => value switch
    {
        null => type.IsValueType ? Activator.CreateInstance(type) : null,
        List<object?> items => ToSequence(items, type, field),
        Dictionary<string, object?> map when type == typeof(object) || type.IsAssignableTo(typeof(IEnumerable)) =>
            ToMap(map, type, field),
        Dictionary<string, object?> map when type.IsClass => ToRecord(map, type),
        _ when type.IsInstanceOfType(value) => value,
        long number => FromInteger(number, type),
        double number when type == typeof(float) => (float)number,
        double number when double.IsInteger(number) => FromInteger(checked((long)number), type),
        string text when type == typeof(BigInteger) => BigInteger.Parse(text, CultureInfo.InvariantCulture),
        DateTime date when type == typeof(DateTimeOffset) => new DateTimeOffset(date),
        _ => throw new InvalidCastException(),
    };

    /// <summary>
    /// ChangeType checks the range, so 300 does not fit a byte. A ulong is instead reinterpreted
    /// bit by bit, as FieldValue.Increment does: -1 gives 18446744073709551615. Bool is excluded
    /// because ChangeType would turn any nonzero number into true.
    /// </summary>
    private static object FromInteger(long number, Type type) => type switch
    {
        { IsEnum: true } => Enum.ToObject(type, number),
        _ when type == typeof(ulong) => unchecked((ulong)number),
        _ when type == typeof(BigInteger) => new BigInteger(number),
        { IsPrimitive: true } when type != typeof(bool) =>
            System.Convert.ChangeType(number, type, CultureInfo.InvariantCulture),
        _ => throw new InvalidCastException(),
    };

    private static object ToSequence(List<object?> items, Type type, string field)
    {
        // The item type is int for both int[] and List<int>, and object when the wanted type names
        // none.
        var itemType = type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault() ?? typeof(object);
        var array = Array.CreateInstance(itemType, items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            array.SetValue(Read(items[i], itemType, field), i);
        }

        // A List can stand in for interfaces such as IReadOnlyList<int>, but a HashSet<int> is
        // refused by Create.
        return type.IsArray ? array : Create(typeof(List<>).MakeGenericType(itemType), type, array);
    }

    private static IDictionary ToMap(Dictionary<string, object?> fields, Type type, string field)
    {
        Type[] types = type.GenericTypeArguments is { Length: 2 } given ? given : [typeof(string), typeof(object)];
        var map = (IDictionary)Create(typeof(Dictionary<,>).MakeGenericType(types), type, fields.Count);
        foreach (var (key, value) in fields)
        {
            // Keys are always text in JSON, so "7" becomes 7 for an int key and an enum key is
            // parsed from its name. Keys that convert alike, such as "7" and "07", share one
            // entry, and the later value stays.
            object typedKey = types[0].IsEnum
                ? Enum.Parse(types[0], key)
                : System.Convert.ChangeType(key, types[0], CultureInfo.InvariantCulture);
            map[typedKey] = Read(value, types[1], $"{field}.{key}");
        }

        return map;
    }

    /// <summary>
    /// The argument selects the constructor: an array fills a List, and a count sets a Dictionary's
    /// capacity.
    /// </summary>
    private static object Create(Type made, Type wanted, object argument) =>
        made.IsAssignableTo(wanted) ? Activator.CreateInstance(made, [argument])! : throw new InvalidCastException();

    private static object ToRecord(Dictionary<string, object?> fields, Type type)
    {
        // The parameterless constructor may be private, but it has to exist; without one the read
        // fails as Invalid.
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var property in StoredProperties.Of(type))
        {
            // Null is skipped here because Convert would turn it into a value type's zero, and an
            // int property that starts at 5 would lose its default.
            if (fields.GetValueOrDefault(property.Name) is { } value)
            {
                property.SetValue(record, Read(value, property.PropertyType, property.Name));
            }
        }

        return record;
    }
}
