using System.Diagnostics;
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

    private static readonly TimeSpan LookInterval = TimeSpan.FromMilliseconds(20);

    private static readonly string[] Panels = ["Skill", "PowerUp", "Friends", "Dungeon", "Item", "Quest", "Shop"];

    private string[] Arguments => ["--profile", folder.FullName, "--language", "en"];

    public BusyProfile()
    {
        // Saved a moment ago, so that no welcome for the time away covers the field.
        twin = BusyField.Enter(new SystemFonts(), start: DateTimeOffset.UtcNow.AddSeconds(-20));

        // The menu's first opening brings up the news.
        twin.Screen.Press("Menu");
        twin.Quit();
        twin.CopyProfileTo(folder.FullName);
        twin.Launch();
        twin.EnterMainScene();
    }

    public string Folder => folder.FullName;

    private string CompiledNote => Path.Combine(folder.FullName, CompilationProfile.FileName);

    /// <summary>Where the player's own document is kept in the profile's save.</summary>
    public string UserPath => twin.UserPath;

    public GameProcess Start(VirtualScreen screen) => new("Blipdash", screen.Name, Arguments);

    /// <summary>Started so that it prints each frame that it shows.</summary>
    public ShownFrames StartShown(VirtualScreen screen) => new(() => new GameProcess(
        "Blipdash", screen.Name, new Dictionary<string, string?> { [FrameLog.Variable] = "1" }, Arguments));

    /// <summary>The tabs of the field's bar that open a panel, leaving out those locked until further on.</summary>
    public IEnumerable<string> PanelTabs => Panels
        .Where(panel => !twin.Screen.IsShown($"{panel}Lock"))
        .Select(panel => $"Open{panel}");

    /// <summary>Clicks through the title screen of a game that has just been started.</summary>
    public SeenWindow EnterField(VirtualScreen screen)
    {
        var window = new SeenWindow(screen);
        SeenWindow.WaitUntil(
            () =>
            {
                window.Click(BusyField.TapPoint);
                return IsOnField(window);
            },
            "the main scene");
        return window;
    }

    /// <summary>Waits for the field to show, for so long at most, and says whether it did.</summary>
    public bool WaitForField(SeenWindow window, TimeSpan patience)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < patience; Thread.Sleep(LookInterval))
        {
            if (IsOnField(window))
            {
                return true;
            }
        }

        return false;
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

    /// <summary>
    /// Gives the profile what the game's last run noted that it compiled, as a returning player's profile has it, if
    /// there is such a note.
    /// </summary>
    public void TakeCompiled(string note)
    {
        if (File.Exists(note))
        {
            File.Copy(note, CompiledNote, overwrite: true);
        }
    }

    /// <summary>Keeps what the game noted in this profile that it compiled, once it has quit, for another profile.</summary>
    public void KeepCompiled(string note) => File.Copy(CompiledNote, note, overwrite: true);

    public void Dispose()
    {
        twin.Dispose();
        folder.Delete(recursive: true);
    }

    private bool IsOnField(SeenWindow window) => window.ColorAt(FaceOf("OpenPowerUp")) == Tone.Quiet.Face;

    /// <summary>A point between a button's outline and its picture.</summary>
    private Vector2 FaceOf(string button)
    {
        var box = twin.Screen.Find(button).BoundsOnCanvas;
        return new Vector2(box.X + (2 * Theme.Line), box.Center.Y);
    }
}
