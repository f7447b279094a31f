/*
 * Answers reads from a dictionary in memory and writes the whole of it to a preference file after
 * changes. Setters and deletes mark the store dirty; WriteIfDue or Flush takes that mark through
 * TakeWrite and hands the resulting action to the writer. Without a folder there is no file, and
 * the values last only as long as the object.
 */
namespace Blipdash.Engine;

/// <summary>
/// The local key-value store. Changes reach the disk by themselves within a second, and on pause and quit. A key that
/// is absent, or was written with another type, reads as the fallback.
/// </summary>
public sealed class Preferences
{
    private const double WriteInterval = 1;

    private readonly Dictionary<string, Preference> values;
    private readonly PreferenceFile? file;
    private readonly BackgroundWriter writer;
    private bool isDirty;
    private double nextWrite;

    internal Preferences(string? folder, Action<string> log)
    {
        writer = new BackgroundWriter(log);
        file = folder is null ? null : new PreferenceFile(Path.Combine(folder, "preferences.json"), log);
        values = file?.Read() ?? [];
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public bool GetBool(string key, bool fallback = false) =>
        Get(key, PreferenceKind.Bool) is { } value ? value.Bits != 0 : fallback;

    public int GetInt(string key, int fallback = 0) =>
        Get(key, PreferenceKind.Int) is { } value ? (int)value.Bits : fallback;

    public ulong GetUInt64(string key, ulong fallback = 0) =>
        Get(key, PreferenceKind.UInt64) is { } value ? (ulong)value.Bits : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        Get(key, PreferenceKind.Float) is { } value ? BitConverter.Int32BitsToSingle((int)value.Bits) : fallback;

    public string GetString(string key, string fallback = "") => Get(key, PreferenceKind.String)?.Text ?? fallback;

    public void SetBool(string key, bool value) => Set(key, new Preference(PreferenceKind.Bool, value ? 1 : 0));

    public void SetInt(string key, int value) => Set(key, new Preference(PreferenceKind.Int, value));

    public void SetUInt64(string key, ulong value) => Set(key, new Preference(PreferenceKind.UInt64, (long)value));

    public void SetFloat(string key, float value) =>
        Set(key, new Preference(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value)));

    public void SetString(string key, string value) => Set(key, new Preference(PreferenceKind.String, 0, value));

    /// <summary>
    /// Deleting an absent key changes nothing, and the |= keeps a mark that an earlier change has
    /// set.
    /// </summary>
    public void DeleteKey(string key) => isDirty |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        isDirty = true;
    }

    /// <summary>Writes now and waits for the disk. Not for use during play.</summary>
    public void Flush()
    {
        // Earlier writes end first, so that an older snapshot can't land on top of this one and
        // TakeWrite sees whether they failed.
        writer.Wait();
        if (TakeWrite() is { } write)
        {
            writer.WriteNow(write);
        }
    }

    internal void WriteIfDue(double now)
    {
        // TakeWrite must come last, because it clears the dirty mark: called while the writer is
        // busy, it would lose the change. The next time moves only when something is written, so
        // after a write at 10.0 a change at 10.2 waits until 11.0, but one at 15.0 goes out at the
        // next call.
        if (now >= nextWrite && !writer.IsBusy && TakeWrite() is { } write)
        {
            nextWrite = now + WriteInterval;
            writer.Enqueue(write);
        }
    }

    internal void WaitForWrites() => writer.Wait();

    private Action? TakeWrite()
    {
        // After a failed write the store is written again, even if no value has changed since.
        if (file is null || !(isDirty || writer.HasFailed))
        {
            return null;
        }

        isDirty = false;
        // Copies the values, so that setters can go on while the action writes its snapshot.
        return WriteOf(file, [.. values]);

        static Action WriteOf(PreferenceFile file, KeyValuePair<string, Preference>[] snapshot) =>
            () => file.Write(snapshot);
    }

    private Preference? Get(string key, PreferenceKind kind) =>
        values.TryGetValue(key, out var value) && value.Kind == kind ? value : null;

    private void Set(string key, Preference value)
    {
        // Setting an equal value causes no write. The kind is compared too, so an int 1 over a
        // true counts as a change although the bits are the same. Floats compare by bits, so NaN
        // equals itself.
        if (!values.TryGetValue(key, out var old) || old != value)
        {
            values[key] = value;
            isDirty = true;
        }
    }
}
