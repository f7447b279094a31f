namespace Kelvanto.Harness;

/// <summary>Leaves whatever is on screen as a player would: by its buttons, or else by the back key.</summary>
public static class WayOut
{
    private const double Patience = 30;
    private const double Glance = 0.3;

    /// <summary>The buttons that lead out of a screen, best first.</summary>
    private static readonly string[] Exits = ["Close", "Back", "Next", "Receive", "Confirm", "Off"];

    /// <summary>The name of the screen that takes a click in the middle of the window.</summary>
    public static string TopScreen(this Play game)
    {
        var hit = game.World.Ui.HitTest(Display.Canvas.Center);
        var canvas = hit as Canvas ?? hit?.Ancestor<Canvas>();
        var owner = hit?.Ancestor<Popup>() ?? (canvas?.Name is null ? canvas?.Parent : canvas);
        return owner?.Name ?? owner?.GetType().Name ?? game.World.Scenes.ActiveName;
    }

    /// <summary>Goes back to the field or the title, and throws if a screen doesn't let go.</summary>
    public static void FindWayOut(this Play game)
    {
        var deadline = game.World.Time.RealNow + Patience;
        while (!IsOut(game))
        {
            if (game.World.Time.RealNow > deadline)
            {
                throw new InvalidOperationException(
                    $"{game.TopScreen()} has no way out. It shows: {string.Join(" | ", game.Screen.Texts)}");
            }

            TryToLeave(game.Screen);
            game.Wait(Glance);
        }
    }

    private static bool IsOut(Play game) =>
        game.World.IsQuitRequested || game.IsFieldInReach() || (game.World.Popups.All is [] && IsAtTitle(game.Screen));

    private static bool IsAtTitle(ScreenDriver screen) => screen.IsShown("Guest") || screen.IsShown("Prompt");

    private static void TryToLeave(ScreenDriver screen)
    {
        var exit = screen.Widgets
            .OfType<Button>()
            .Where(button => button.IsEnabled && Exits.Contains(button.Name) && screen.IsUncovered(button))
            .MinBy(button => Array.IndexOf(Exits, button.Name));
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
