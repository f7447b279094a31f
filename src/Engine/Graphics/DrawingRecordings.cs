namespace Blipdash.Engine;

/// <summary>
/// The file in which the build keeps a drawing's recordings for the rasteriser, so that the game never reads SVG:
/// the recording of the whole drawing, then one for each top-level group in painting order. It holds their count and
/// their lengths as 32-bit numbers, then their bytes in turn.
/// </summary>
public static class DrawingRecordings
{
    /// <summary>Where in the file a part's recording is: the whole drawing first.</summary>
    public static int IndexOf(int part) => part == DrawCommand.WholeDrawing ? 0 : part + 1;

    public static void Write(string path, IReadOnlyList<byte[]> recordings)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(recordings.Count);
        foreach (var recording in recordings)
        {
            writer.Write(recording.Length);
        }

        foreach (var recording in recordings)
        {
            writer.Write(recording);
        }
    }

    public static byte[][] Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        var lengths = new int[reader.ReadInt32()];
        for (var index = 0; index < lengths.Length; index++)
        {
            lengths[index] = reader.ReadInt32();
        }

        return Array.ConvertAll(lengths, length => reader.ReadBytes(length) is var bytes && bytes.Length == length
            ? bytes
            : throw new InvalidDataException($"The recordings in {path} are cut short."));
    }
}
