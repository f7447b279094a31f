/*
 * Converts between a document's text and its stored values: null, bool, long, double, string,
 * DateTime, lists, dictionaries and the FieldValue markers. From has RecordWriter reduce an object
 * to such values and hands them to Format, where Write and WriteObject call each other down the
 * tree. Parse goes the other way through Read, ReadObject and ReadSpecial. Both directions have to
 * agree on how numbers and "$" keys are spelled, or a value would come back as another type.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>
/// The one text form of a document: on disk, on the wire, in the first documents and for operators. It is plain JSON
/// in which 1 is an integer, 1.0 is a floating-point number, and an object with one "$" key is a special value:
/// <c>{"$date": "2022-01-01T00:00:00Z"}</c>, and in writes <c>{"$serverTimestamp": true}</c>,
/// <c>{"$increment": 1}</c> and <c>{"$arrayUnion": [...]}</c>.
/// </summary>
public static class DocumentJson
{
    private const string DateKey = "$date";
    private const string ServerTimestampKey = "$serverTimestamp";
    private const string IncrementKey = "$increment";
    private const string ArrayUnionKey = "$arrayUnion";

    /// <summary>
    /// Deeper nesting makes the parser throw a JsonException, which Parse reports as Invalid; this
    /// also bounds the recursion of Read.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = Limits.DocumentDepth };
    private static readonly JsonWriterOptions WriterOptions =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The text of a record or a dictionary.</summary>
    public static string From(object data) =>
        Format(RecordWriter.ToValue(data) as Dictionary<string, object?>
            ?? throw CloudException.Invalid("A document is a record or a dictionary."));

    /// <summary>The text of fields that already are stored values.</summary>
    public static string Format(Dictionary<string, object?> fields)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds back output until it is flushed, which its disposal does, so the block
        // has to end before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            Write(writer, fields);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static Dictionary<string, object?> Parse(string json)
    {
        try
        {
            // The elements are only valid until the document is disposed, so Read has to copy
            // everything out before this method returns; that is why it turns arrays into lists at
            // once.
            using var document = JsonDocument.Parse(json, ReaderOptions);
            // The cast also refuses a special value at the top: {"$date": "..."} is an object in
            // JSON but is read as a DateTime.
            return Read(document.RootElement) as Dictionary<string, object?>
                ?? throw CloudException.Invalid("A document is a JSON object.");
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException
                                          or ArgumentException)
        {
            throw new CloudException(CloudError.Invalid, $"The document is malformed: {error.Message}", error);
        }
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        // Long and double are the only number types taken here. An int or a float would reach
        // SpellOut and be refused, so values have to be normalized before Format is called.
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case long integer:
                writer.WriteNumberValue(integer);
                break;
            case double number:
                // WriteNumberValue would write 1.0 as 1, which Read would take for an integer.
                writer.WriteRawValue(FormatDouble(number));
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case List<object?> items:
                writer.WriteStartArray();
                items.ForEach(item => Write(writer, item));
                writer.WriteEndArray();
                break;
            default:
                WriteObject(writer, value as Dictionary<string, object?> ?? SpellOut(value));
                break;
        }
    }

    private static void WriteObject(Utf8JsonWriter writer, Dictionary<string, object?> fields)
    {
        writer.WriteStartObject();
        // Fields keep the dictionary's own order and are not sorted, so equal fields in another
        // order give another text, and another digest from Precondition.FingerprintOf.
        foreach (var (key, value) in fields)
        {
            writer.WritePropertyName(key);
            Write(writer, value);
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Wraps a special value in a dictionary of one "$" key, which WriteObject then writes like any
    /// other: an Addition of 5 becomes {"$increment": 5}.
    /// </summary>
    private static Dictionary<string, object?> SpellOut(object special) => special switch
    {
        DateTime date => new() { [DateKey] = date.ToString("O", CultureInfo.InvariantCulture) },
        FieldValue.Now => new() { [ServerTimestampKey] = true },
        FieldValue.Addition addition => new() { [IncrementKey] = addition.Amount },
        FieldValue.Union union => new() { [ArrayUnionKey] = union.Items },
        _ => throw CloudException.Invalid($"A {special.GetType().Name} is not a stored value."),
    };

    private static string FormatDouble(double number)
    {
        string text = Finite(number).ToString("R", CultureInfo.InvariantCulture);
        // Keeps a floating-point number recognizable: 1 becomes 1.0, while 0.5 and 1E+20 already
        // show what they are.
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }

    private static double Finite(double number) =>
        double.IsFinite(number) ? number : throw CloudException.Invalid("Only finite numbers can be stored.");

    /// <summary>
    /// The spelling decides the number's type. 1 fits a long; 1.0 does not parse as one and becomes
    /// a double, and so does 9223372036854775808, one more than a long can hold. Finite refuses a
    /// number too large for a double.
    /// </summary>
    private static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadObject(element),
        JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out long integer) => integer,
        JsonValueKind.Number => Finite(element.GetDouble()),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    private static object ReadObject(JsonElement element)
    {
        var fields = new Dictionary<string, object?>();
        foreach (var property in element.EnumerateObject())
        {
            string key = property.Name;
            if (key.StartsWith('$'))
            {
                // A "$" key has to stand alone, wherever it comes in the object: {"a": 1, "$date":
                // "..."} is refused rather than read in part.
                return element.GetPropertyCount() == 1
                    ? ReadSpecial(key, Read(property.Value))
                    : throw CloudException.Invalid("A field's name may not begin with \"$\".");
            }

            // When a name occurs twice, the last value wins.
            fields[key] = Read(property.Value);
        }

        return fields;
    }

    /// <summary>
    /// Dates come back in UTC: a text without an offset is taken as UTC, and 02:00+02:00 becomes
    /// 00:00. An increment keeps its type, long or double, and a server timestamp is accepted only
    /// with true.
    /// </summary>
    private static object ReadSpecial(string key, object? value) => (key, value) switch
    {
        (DateKey, string text) => DateTime.Parse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal),
        (ServerTimestampKey, true) => FieldValue.ServerTimestamp,
        (IncrementKey, long or double) => new FieldValue.Addition(value),
        (ArrayUnionKey, List<object?> items) => new FieldValue.Union(items),
        _ => throw CloudException.Invalid("A \"$\" value is unknown or has the wrong type."),
    };
}
