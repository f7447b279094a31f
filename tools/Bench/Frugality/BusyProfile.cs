using Blipdash.Desktop;

namespace Kelvanto.Bench;

/// <summary>
/// The busy field's save as a profile for the real program. The game that made it stays open without a window, to
/// know where the buttons are.
/// </summary>
internal sealed class BusyProfile : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("blipdash-busy-");
    private readonly Play twin;

    public BusyProfile()
    {
        // Saved a moment ago, so that no welcome for the time away covers the field.
        twin = BusyField.Enter(new SystemFonts(), start: DateTimeOffset.UtcNow.AddSeconds(-20));

        // The menu's first opening brings up the news.
        twin.Screen.Press("Menu");
        twin.Quit();
        Copy(twin.ProfileFolder, folder.FullName);
        Copy(twin.Service.DataFolder, Path.Combine(folder.FullName, "save"));
        twin.Launch();
        twin.EnterMainScene();
    }

    public string Folder => folder.FullName;

    /// <summary>Where the player's own document is kept in the profile's save.</summary>
    public string UserPath => twin.UserPath;

    public GameProcess Start(VirtualScreen screen) =>
        new("Blipdash", screen.Name, "--profile", folder.FullName, "--language", "en");

    /// <summary>Clicks through the title screen of a game that has just been started.</summary>
    public SeenWindow EnterField(VirtualScreen screen)
    {
        var window = new SeenWindow(screen);
        var tab = FaceOf("OpenPowerUp");
        SeenWindow.WaitUntil(
            () =>
            {
                window.Click(BusyField.TapPoint);
                return window.ColorAt(tab) == Tone.Quiet.Face;
            },
            "the main scene");
        return window;
    }

    /// <summary>Clicks a button of the real game once it shows in its colour.</summary>
    public void Press(SeenWindow window, string button, Tone tone)
    {
        var face = FaceOf(button);
        window.WaitFor(tone.Face, face);
        window.Click(face);
        twin.Screen.Press(button);
        twin.WaitForPanel();
    }

    public void Dispose()
    {
        twin.Dispose();
        folder.Delete(recursive: true);
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>A point between a button's outline and its picture.</summary>
    private Vector2 FaceOf(string button)
    {
        var box = twin.Screen.Find(button).BoundsOnCanvas;
        return new Vector2(box.X + (2 * Theme.Line), box.Center.Y);
    }
}
