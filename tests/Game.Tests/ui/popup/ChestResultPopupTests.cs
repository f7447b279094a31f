namespace Kelvanto.Tests.Popups;

/// <summary>The result of a timed run, as the player meets it at the run's end.</summary>
public sealed class ChestResultPopupTests
{
    public static TheoryData<string, Action<Play>> Runs => new()
    {
        { "Main.PalaceCellarDungeonResult", game => game.EnterCellar() },
        { "Main.DelveDungeonResult", game => game.EnterExplore(depthButton: 0) },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_that_found_no_chest_says_so_where_its_chests_would_lie_and_ends_at_the_first_press(
        string result, Action<Play> enter)
    {
        // A new player's runners leave the monsters of these depths standing until the clock runs out.
        using var game = Play.AsNewGuest();
        game.RestartAtDepth(4_000);
        enter(game);
        game.WaitUntil(() => game.Managers.popupManager.IsOpen(result), timeout: 90);

        Assert.Equal(
            ("x0", true, false),
            (game.Screen.TextOf($"{result}/ChestCount"), game.Screen.IsShown($"{result}/NoChests"),
                game.Screen.IsShown($"{result}/Chests")));
        game.Screen.Press($"{result}/Open");
        game.WaitUntil(() => !game.Managers.popupManager.IsOpen(result), timeout: 1);
    }
}
