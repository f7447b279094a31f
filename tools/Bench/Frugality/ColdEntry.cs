using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>
/// The frames that a returning player sees entering the busy field in the real program, started cold in its window:
/// from "touch to start" to 10 seconds into the field, with each panel of the field's bar opened for the first time
/// along the way.
/// </summary>
internal sealed class ColdEntry
{
    /// <summary>The title fades in over some three seconds; a touch before it is whole may go unheeded.</summary>
    public static readonly TimeSpan TitleSeconds = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Long enough for the loading scene on a loaded machine, so that a touch is repeated only if it went unheeded.
    /// </summary>
    private static readonly TimeSpan MostToEnter = TimeSpan.FromSeconds(20);

    private static readonly TimeSpan InField = TimeSpan.FromSeconds(10);

    /// <summary>A panel slides up in 0.3 s, and its first frames are the ones that would stall.</summary>
    private static readonly TimeSpan PanelSeconds = TimeSpan.FromSeconds(1.5);

    private ColdEntry(double entering, IReadOnlyList<(string Tab, double Worst)> panels, double worst)
    {
        Entering = entering;
        Panels = panels;
        Worst = worst;
    }

    /// <summary>The worst frame from the touch to the field's first few frames.</summary>
    public double Entering { get; }

    /// <summary>The worst frame of each panel's first opening.</summary>
    public IReadOnlyList<(string Tab, double Worst)> Panels { get; }

    /// <summary>The worst frame from the touch to 10 s into the field, the panels' openings included.</summary>
    public double Worst { get; }

    /// <summary>From the touch to the end, for the bare program to be watched as long.</summary>
    public TimeSpan Span { get; private init; }

    /// <param name="screen">Where the game's window opens.</param>
    /// <param name="compiled">
    /// A file for what the game notes that it compiled, as it does in a profile: the note of the run before, if any, is
    /// given to this run's fresh profile, as a returning player has it, and this run's is kept in its place.
    /// </param>
    public static ColdEntry Measure(VirtualScreen screen, string compiled)
    {
        using var profile = new BusyProfile();
        profile.TakeCompiled(compiled);
        var entry = Measure(screen, profile);
        profile.KeepCompiled(compiled);
        return entry;
    }

    private static ColdEntry Measure(VirtualScreen screen, BusyProfile profile)
    {
        using var game = profile.StartShown(screen);
        var window = new SeenWindow(screen);
        ShownFrames.WaitUntil(game.First.Shown + ShownFrames.Ticks(TitleSeconds));
        var touch = Touch(profile, window);
        var entered = Stopwatch.GetTimestamp();
        List<(string Tab, long Pressed)> presses = [];
        foreach (var tab in profile.PanelTabs)
        {
            var pressed = Stopwatch.GetTimestamp();
            profile.Press(window, tab, Tone.Quiet);
            presses.Add((tab, pressed));
            ShownFrames.WaitUntil(pressed + ShownFrames.Ticks(PanelSeconds));

            // A panel covers the bar, so it is closed before the next tab is pressed.
            profile.Press(window, "Close", Tone.Danger);
        }

        var end = Math.Max(entered + ShownFrames.Ticks(InField), Stopwatch.GetTimestamp());
        ShownFrames.WaitUntil(end);
        var panels = presses
            .Select(press => (press.Tab, WorstFrame(game, press.Pressed, PanelSeconds)))
            .ToList();
        return new ColdEntry(game.Between(touch, entered).Max(), panels, game.Between(touch, end).Max())
        {
            Span = Stopwatch.GetElapsedTime(touch, end),
        };
    }

    private static double WorstFrame(ShownFrames game, long from, TimeSpan span) =>
        game.Between(from, from + ShownFrames.Ticks(span)).Max();

    /// <summary>Touches the title, again only if the field hasn't come long after, and says when it last did.</summary>
    private static long Touch(BusyProfile profile, SeenWindow window)
    {
        while (true)
        {
            var touch = Stopwatch.GetTimestamp();
            window.Click(BusyField.TapPoint);
            if (profile.WaitForField(window, MostToEnter))
            {
                return touch;
            }
        }
    }
}
