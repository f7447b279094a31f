namespace Kelvanto.Harness;

/// <summary>Leaves whatever is on screen as a player would: by its buttons, or else by the back key.</summary>
public static class WayOut
{
    private const double Patience = 30;
    private const double Glance = 0.3;

    /// <summary>
    /// The buttons that lead out of a screen, best first. A dungeon's result is left by taking what it holds, and a
    /// screen that only starts something by starting it.
    /// </summary>
    private static readonly string[] Exits =
        ["Close", "Back", "Next", "Receive", "Confirm", "Off", "Open", "Finish", "Start"];

    /// <summary>A race is left from its result, or by starting it, pausing it and giving it up.</summary>
    private static readonly string[] RaceExits = ["GoMain", "Quit", "Pause", .. Exits];

    /// <summary>The name of the screen that takes a click in the middle of the window.</summary>
    public static string TopScreen(this Play game)
    {
        var hit = game.World.Ui.HitTest(Display.Canvas.Center);
        var canvas = hit as Canvas ?? hit?.Ancestor<Canvas>();
        var owner = hit?.Ancestor<Popup>() ?? (canvas?.Name is null ? canvas?.Parent : canvas);
        return owner?.Name ?? owner?.GetType().Name ?? game.World.Scenes.ActiveName;
    }

    /// <summary>
    /// Goes back to the field or the title, and throws if a screen doesn't let go. Each screen that it leaves on the
    /// way is told to <paramref name="leaving"/>.
    /// </summary>
    public static void FindWayOut(this Play game, Action<string>? leaving = null)
    {
        var deadline = game.World.Time.RealNow + Patience;
        while (!IsOut(game))
        {
            if (game.World.Time.RealNow > deadline)
            {
                throw new InvalidOperationException(
                    $"{game.TopScreen()} has no way out. It shows: {string.Join(" | ", game.Screen.Texts)}");
            }

            leaving?.Invoke(game.TopScreen());
            TryToLeave(game);
            game.Wait(Glance);
        }
    }

    private static bool IsOut(Play game) =>
        game.World.IsQuitRequested || game.IsFieldInReach() || (game.World.Popups.All is [] && IsAtTitle(game.Screen));

    private static bool IsAtTitle(ScreenDriver screen) => screen.IsShown("Guest") || screen.IsShown("Prompt");

    private static void TryToLeave(Play game)
    {
        var screen = game.Screen;

        // Draws that retry by themselves hide the close button until they are switched off.
        var autoRetry = screen.Widgets
            .OfType<Toggle>()
            .FirstOrDefault(toggle => toggle.Name == "AutoRetry" && toggle.IsOn && screen.IsUncovered(toggle));
        if (autoRetry is not null)
        {
            screen.Click(autoRetry.BoundsOnCanvas.Center);
            return;
        }

        var exits = game.World.Scenes.ActiveName == nameof(SceneIndex.Track) ? RaceExits : Exits;
        var exit = screen.Widgets
            .OfType<Button>()
            .Where(button => button.IsEnabled && exits.Contains(button.Name) && screen.IsUncovered(button))
            .MinBy(button => Array.IndexOf(exits, button.Name));
        if (exit is null)
        {
            screen.PressKey(Key.Back);
        }
        else
        {
            screen.Click(exit.BoundsOnCanvas.Center);
        }
    }
}
