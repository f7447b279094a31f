/*
 * Keeps each registered log as one growing list of bytes in memory and carries it to a text file
 * named after it. Register loads what the file already holds, Append and RemoveFirst change only
 * the memory, and WriteIfDue or Flush later bring the files up to date. For each log, a count of
 * bytes on disk and a rewrite mark decide whether a write adds the tail or replaces the file.
 * Without a profile folder, nothing is read or written.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Blipdash.Engine;

/// <summary>
/// Text logs by name, kept in the profile between runs. A name that was never registered keeps nothing.
/// </summary>
public sealed class NamedLogs
{
    private const double WriteInterval = 5;

    private readonly Dictionary<string, Log> logs = [];
    private readonly string? folder;
    private readonly Action<string> debugLog;
    private readonly BackgroundWriter writer;
    private double nextWrite;

    internal NamedLogs(string? profileFolder, Action<string> debugLog)
    {
        folder = profileFolder is null ? null : Path.Combine(profileFolder, "logs");
        this.debugLog = debugLog;
        writer = new BackgroundWriter(debugLog);
    }

    public void Register(string name)
    {
        var log = new Log(folder is null ? null : Path.Combine(folder, name + ".txt"));
        // TryAdd comes first, so registering a name twice leaves the log in memory as it is. A
        // null path doesn't exist either, which skips the load.
        if (logs.TryAdd(name, log) && File.Exists(log.Path))
        {
            log.Bytes.AddRange(File.ReadAllBytes(log.Path));
            log.BytesOnDisk = log.Bytes.Count;
        }
    }

    /// <summary>Adds a line. One for an unregistered name goes to the debug log.</summary>
    public void Append(string name, string line)
    {
        if (!logs.TryGetValue(name, out var log))
        {
            debugLog($"[{name}] {line}");
            return;
        }

        var start = log.Bytes.Count;
        // Grows the list first, then encodes straight into the new room without a temporary array.
        // The byte count must match exactly: "né" takes 3 bytes, so a list of 10 grows to 13, and
        // to 14 with the newline.
        CollectionsMarshal.SetCount(log.Bytes, start + Encoding.UTF8.GetByteCount(line));
        Encoding.UTF8.GetBytes(line, CollectionsMarshal.AsSpan(log.Bytes)[start..]);
        log.Bytes.Add((byte)'\n');
    }

    /// <summary>
    /// Unlike Append, this and the two methods below throw for a name that was never registered.
    /// </summary>
    public int ByteCount(string name) => logs[name].Bytes.Count;

    public byte[] ReadBytes(string name) => [.. logs[name].Bytes];

    /// <summary>Clears the oldest bytes, keeping whatever was added since they were read.</summary>
    public void RemoveFirst(string name, int byteCount)
    {
        var log = logs[name];
        log.Bytes.RemoveRange(0, Math.Min(byteCount, log.Bytes.Count));
        // With the front gone, BytesOnDisk no longer marks a place in the list, so the next write
        // has to replace the file.
        log.MustRewrite = true;
    }

    internal void WriteIfDue(double now)
    {
        if (now >= nextWrite && !writer.IsBusy)
        {
            nextWrite = now + WriteInterval;
            WriteChanges(writer.Enqueue);
        }
    }

    internal void Flush() => WriteChanges(writer.WriteNow);

    internal void WaitForWrites() => writer.Wait();

    private static void Write(string path, FileMode mode, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = new FileStream(path, mode);
        stream.Write(bytes);
    }

    private void WriteChanges(Action<Action> perform)
    {
        foreach (var log in logs.Values)
        {
            if (log.Path is not { } path || (!log.MustRewrite && log.BytesOnDisk == log.Bytes.Count))
            {
                continue;
            }

            var mode = log.MustRewrite ? FileMode.Create : FileMode.Append;
            // The action gets its own copy, so later changes to the list can't reach it. With 100
            // bytes on disk and 130 in memory, an append takes the last 30 and a rewrite all 130.
            var bytes = CollectionsMarshal.AsSpan(log.Bytes)[(log.MustRewrite ? 0 : log.BytesOnDisk)..].ToArray();
            log.BytesOnDisk = log.Bytes.Count;
            log.MustRewrite = false;
            perform(() => Write(path, mode, bytes));
        }
    }

    private sealed class Log(string? path)
    {
        public string? Path => path;

        public List<byte> Bytes { get; } = [];

        public int BytesOnDisk { get; set; }

        public bool MustRewrite { get; set; }
    }
}
