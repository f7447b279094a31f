namespace Kelvanto.Bench;

/// <summary>The real program on the busy field, with the power-ups open at their largest step.</summary>
internal sealed class BusyWindow : IDisposable
{
    private readonly BusyProfile profile = new();

    public BusyWindow(VirtualScreen screen)
    {
        Program = profile.Start(screen);
        Window = profile.EnterField(screen);
        profile.Press(Window, "OpenPowerUp", Tone.Quiet);
        for (var press = 0; press < BusyField.PressesToLargestStep; press++)
        {
            profile.Press(Window, "PowerUp/Unit", Tone.Switch);
        }
    }

    public GameProcess Program { get; }

    public SeenWindow Window { get; }

    public BusyProfile Profile => profile;

    /// <summary>Taps the field as fast as the game takes taps.</summary>
    public void Tap(TimeSpan span)
    {
        const int Gap = BusyField.MillisecondsBetweenTaps;
        Window.Click(BusyField.TapPoint, times: (int)(span.TotalMilliseconds / Gap), Gap);
    }

    public void Dispose()
    {
        Program.Dispose();
        profile.Dispose();
    }
}
