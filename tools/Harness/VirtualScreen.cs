using System.Buffers.Binary;
using System.Diagnostics;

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
        // The server keeps its picture in an X window dump: a header, a colour map, then rows of BGRX.
        using var file = File.OpenHandle(Path.Combine(folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var rows = HeaderField(0) + (HeaderField(19) * 12);
        var bytes = new byte[4];
        RandomAccess.Read(file, bytes, rows + ((int)pixel.Y * HeaderField(12)) + ((int)pixel.X * 4));
        return new Color(bytes[2], bytes[1], bytes[0]);

        int HeaderField(int index)
        {
            var field = new byte[4];
            RandomAccess.Read(file, field, index * 4);
            return BinaryPrimitives.ReadInt32BigEndian(field);
        }
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it gives its display number back.
        GameProcess.Signal(server, "TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
