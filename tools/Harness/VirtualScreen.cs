using System.Buffers.Binary;
using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Kelvanto.Harness;

/// <summary>An X server with no monitor, whose picture can be read. Linux only.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("blipdash-screen-");
    private readonly Process server;

    public VirtualScreen()
    {
        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", "1280x1100x24", "-fbdir", folder.FullName];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs xdotool on this screen, and returns what it printed.</summary>
    public string Do(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var xdotool = Process.Start(start)!;
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return output;
    }

    public Color ColorAt(Vector2 pixel)
    {
        using var file = OpenPicture();
        var bytes = new byte[4];
        RandomAccess.Read(file, bytes, RowsStart(file) + ((int)pixel.Y * HeaderField(file, 12)) + ((int)pixel.X * 4));
        return new Color(bytes[2], bytes[1], bytes[0]);
    }

    /// <summary>Reads the colours of many pixels from one picture of the screen.</summary>
    public Color[] ColorsAt(IReadOnlyList<Vector2> pixels)
    {
        using var file = OpenPicture();
        var rowBytes = HeaderField(file, 12);
        var picture = new byte[rowBytes * HeaderField(file, 5)];
        RandomAccess.Read(file, picture, RowsStart(file));
        var colors = new Color[pixels.Count];
        for (var i = 0; i < pixels.Count; i++)
        {
            var at = ((int)pixels[i].Y * rowBytes) + ((int)pixels[i].X * 4);
            colors[i] = new Color(picture[at + 2], picture[at + 1], picture[at]);
        }

        return colors;
    }

    private static long RowsStart(SafeFileHandle file) => HeaderField(file, 0) + (HeaderField(file, 19) * 12);

    private static int HeaderField(SafeFileHandle file, int index)
    {
        var field = new byte[4];
        RandomAccess.Read(file, field, index * 4);
        return BinaryPrimitives.ReadInt32BigEndian(field);
    }

    /// <summary>The server keeps its picture in an X window dump: a header, a colour map, then rows of BGRX.</summary>
    private SafeFileHandle OpenPicture() =>
        File.OpenHandle(Path.Combine(folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);

    public void Dispose()
    {
        // Asked rather than killed, so that it gives its display number back.
        GameProcess.Signal(server, "TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
