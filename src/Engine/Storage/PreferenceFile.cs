/*
 * Stores a whole set of preferences as one JSON object and reads it back. Write completes a new
 * file beside the current one and only then swaps it in, which makes the current file the previous
 * one. Each entry is an object with a single property, its name the kind and its value a text, so
 * Format and Parse must stay in step.
 */
using System.Globalization;
using System.Text.Json;

namespace Blipdash.Engine;

/// <summary>The preferences on disk: replaced atomically, with the previous good file kept beside it.</summary>
internal sealed class PreferenceFile(string path, Action<string> log)
{
    private readonly string previousPath = path + ".previous";

    /// <summary>
    /// Only a missing or damaged file gives null and moves on to the next; a valid file without
    /// entries ends the search.
    /// </summary>
    public Dictionary<string, Preference> Read() => TryRead(path) ?? TryRead(previousPath) ?? [];

    public void Write(KeyValuePair<string, Preference>[] values)
    {
        var newPath = path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var stream = new FileStream(newPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            WriteJson(stream, values);
            // The JSON writer is disposed by now, so its text is all in the stream. It must reach
            // the disk before the swap, or a power cut could leave a half-written file in place of
            // a good one.
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(path))
        {
            // Replace needs an existing target, so the first write takes the other branch.
            File.Replace(newPath, path, previousPath);
        }
        else
        {
            File.Move(newPath, path);
        }
    }

    private static void WriteJson(Stream stream, KeyValuePair<string, Preference>[] values)
    {
        using var json = new Utf8JsonWriter(stream);
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            json.WriteStartObject(key);
            // An int of 5 under the key "lives" becomes "lives":{"Int":"5"}.
            json.WriteString(value.Kind.ToString(), Format(value));
            json.WriteEndObject();
        }

        json.WriteEndObject();
    }

    private static string? Format(Preference value) => value.Kind switch
    {
        PreferenceKind.Bool => value.Bits != 0 ? bool.TrueString : bool.FalseString,
        PreferenceKind.Int => value.Bits.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.UInt64 => ((ulong)value.Bits).ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => BitConverter.Int32BitsToSingle((int)value.Bits).ToString(CultureInfo.InvariantCulture),
        _ => value.Text,
    };

    private static Preference Parse(JsonProperty typed)
    {
        var text = typed.Value.GetString() ?? "";
        var kind = Enum.Parse<PreferenceKind>(typed.Name);
        return kind switch
        {
            PreferenceKind.Bool => new(kind, bool.Parse(text) ? 1 : 0),
            PreferenceKind.Int => new(kind, int.Parse(text, CultureInfo.InvariantCulture)),
            PreferenceKind.UInt64 => new(kind, (long)ulong.Parse(text, CultureInfo.InvariantCulture)),
            PreferenceKind.Float =>
                new(kind, BitConverter.SingleToInt32Bits(float.Parse(text, CultureInfo.InvariantCulture))),
            _ => new(kind, 0, text),
        };
    }

    private Dictionary<string, Preference>? TryRead(string candidate)
    {
        if (!File.Exists(candidate))
        {
            return null;
        }

        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(candidate));
            // Anything but exactly one property in an entry, or a key that occurs twice, throws
            // here and counts as damage.
            return json.RootElement.EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => Parse(entry.Value.EnumerateObject().Single()));
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException or FormatException
            or OverflowException or ArgumentException)
        {
            log($"{candidate} is damaged and was set aside: {damage.Message}");
            // Moving it away also protects the previous file: with nothing at the path, the next
            // Write moves its file in and doesn't replace the previous one with a damaged one.
            File.Move(candidate, candidate + ".damaged", overwrite: true);
            return null;
        }
    }
}
