/*
 * Drives the built game through X11 on a virtual screen and checks what a player would see, what
 * is stored and how the process exits. A windowless twin is taken through the same steps, and its
 * layout tells where in the real window to look and click, so both must stay on the same screen.
 * Each test has its own profile folder, which is deleted afterwards.
 */
using System.Numerics;
using Blipdash.Cloud.Core;
using Blipdash.Engine.UI;
using Kelvanto.FB;
using Kelvanto.Harness;

namespace Blipdash.Desktop.Tests;

/// <summary>The real program in a real window. A game without a window plays along, to know where things are.</summary>
[Collection(StartedProcesses.Name)]
public sealed class WindowTests : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory("blipdash-").FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    [LinuxFact]
    public void A_new_player_clicks_and_types_their_way_in_and_a_signal_saves_the_game()
    {
        var compiled = Path.Combine(profile, CompilationProfile.FileName);
        using var screen = new VirtualScreen();
        using var twin = Play.AtIntro(new PlayOptions { Font = new SystemFonts() });
        using var game = Start(screen.Name);
        var window = new SeenWindow(screen);
        twin.WaitUntil(() => twin.Screen.IsShown("Guest"));
        Assert.Equal(window.Size.X * 16, window.Size.Y * 9);

        window.Resize(700, 900);
        foreach (var button in new[] { "Guest", "Notice/Confirm", "Intro.Terms/Agree" })
        {
            Press(button);
        }

        // The twin only needs the name set, while the real game gets key presses once its field
        // shows white. The extra x and the BackSpace check that deleting works too.
        twin.Screen.Type("Intro.SignUpSetName/Name", "Pebble");
        window.WaitFor(Color.White, twin.Screen.Find("Intro.SignUpSetName/Name").BoundsOnCanvas.Center);
        screen.Do("type", "Pebblex");
        screen.Do("key", "BackSpace");
        Press("Intro.SignUpSetName/Confirm");
        // Left of the canvas, whose x starts at 0. In a 700 by 900 window the scale is 900 / 1920
        // = 0.47, the bar is about 97 pixels wide and this point falls near pixel 78.
        var bar = window.ColorAt(new Vector2(-40, 900));
        Assert.NotEqual(new Color(0, 0, 0), bar);
        Assert.True(bar.R + bar.G + bar.B < 3 * 128, $"The bar beside the canvas is {bar}, not the darkened scene");

        // Uses the same profile while the first game still holds it, so it must exit by itself.
        using var second = Start(screen.Name);
        var refusal = second.WaitForExit();
        Assert.Equal(1, refusal.ExitCode);
        Assert.StartsWith("Blipdash is already running", refusal.Errors);

        // The save is written while the game plays on, so it is polled until the name appears, and
        // only then is the game told to stop.
        SeenWindow.WaitUntil(() => StoredNames().Contains("Pebble"), "the new player's save");
        Assert.Empty(game.LoadedNetworkingOrSvg());
        GameProcess.Signal(game.Process, "TERM");
        Assert.Equal((0, ""), game.WaitForExit());

        // What it compiled as it played, for the next run to compile ahead.
        Assert.True(File.Exists(compiled));

        // Waits for the button's face colour in the real window before clicking, as a click during
        // a fade could be lost. The twin presses last, so that the next call finds the screen that
        // follows.
        void Press(string button)
        {
            twin.Wait(0.5);
            var box = twin.Screen.Find(button).BoundsOnCanvas;
            // Near the left edge at mid height, to meet the plain face and not the lettering.
            var face = new Vector2(box.X + 30, box.Center.Y);
            window.WaitFor(Tone.Buy.Face, face);
            window.Click(face);
            twin.Screen.Press(button);
        }
    }

    [LinuxFact]
    public void With_no_display_it_says_so_in_one_line()
    {
        using var game = Start(display: null);

        var (exitCode, errors) = game.WaitForExit();

        Assert.Equal(1, exitCode);
        // Only the last line is matched, so whatever the system's libraries print before it
        // doesn't matter.
        Assert.Matches("^Blipdash needs a display[^\n]*$", errors.Split('\n')[^1]);
    }

    [LinuxFact]
    public void Without_a_sound_device_it_plays_on_and_says_so_only_in_the_log()
    {
        using var screen = new VirtualScreen();
        // OpenAL is held to ALSA, and ALSA to a card that doesn't exist, so no device can be
        // opened.
        var noDevice = new Dictionary<string, string?>
        {
            ["ALSOFT_DRIVERS"] = "alsa",
            ["ALSA_CARD"] = "NoSuchCard",
            ["XDG_RUNTIME_DIR"] = null,
        };
        using var game = new GameProcess("Blipdash", screen.Name, noDevice, "--profile", profile, "--language", "en");
        var log = Path.Combine(profile, "logs", "debug.txt");

        SeenWindow.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("without sound"), "the log");
        // The constructor returns only when the window is visible, which shows that the game went
        // on without sound.
        _ = new SeenWindow(screen);
        GameProcess.Signal(game.Process, "TERM");

        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Single(File.ReadAllLines(log), line => line.Contains("sound", StringComparison.OrdinalIgnoreCase));
    }

    private GameProcess Start(string? display) => new("Blipdash", display, "--profile", profile, "--language", "en");

    /// <summary>
    /// Opens the save folder with a cloud service of its own on each call and closes it again, so
    /// every poll sees what is on disk by then.
    /// </summary>
    private List<string> StoredNames()
    {
        var tables = Path.Combine(AppContext.BaseDirectory, "content", "tables");
        using var save = new CloudService(
            new CloudServiceOptions(Path.Combine(profile, "save"), tables, TimeProvider.System));
        return [.. save.Operator.List<FirestoreUserFormat>("Users").Values.Select(user => user.Name)];
    }
}
