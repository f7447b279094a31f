/*
 * Drives the dock that slides panels over the game screen: opening, expanding, switching and
 * closing them, then checking which panel the dock reports and how much height it covers. The
 * tests play a guest game made with the held-field option, which is disposed after the test. A
 * press on Close starts a slide, so a test calls WaitForPanel when it needs the settled state and
 * leaves it out when the half-closed state is the point.
 */
namespace Kelvanto.Tests.MainScene;

public sealed class PanelShellTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    /// <summary>
    /// Looked up on each use, so a check after Restart asks the game as it is then.
    /// </summary>
    private PanelDock Dock => game.Get<PanelDock>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_panel_reopens_collapsed_on_its_first_tab_at_the_top_and_at_one_level_a_press()
    {
        game.OpenPanel<UIPowerUpViewModel>();
        // Scroll place, unit, tab and height are all moved off their opening state, so the second
        // opening has something to reset: 1580 high here, 860 there.
        game.Screen.Reach("BerserkerCriticalChanceLevel/Lock");
        game.Screen.Press("PowerUp/Unit");
        game.Screen.Press("PowerUp/TabRuby");
        game.ToggleExpand("PowerUp");
        Assert.Equal(1580, game.Screen.Find("PowerUp").BoundsOnCanvas.Height);

        game.Screen.Press("PowerUp/Close");
        game.WaitForPanel();
        Assert.False(game.Screen.IsShown("PowerUp/Close"));
        Assert.Equal(0, Dock.CoveredHeight.Value);

        game.OpenPanel<UIPowerUpViewModel>();
        Assert.Equal(860, Dock.CoveredHeight.Value);
        Assert.Equal("+1", game.Screen.TextOf("PowerUp/Unit"));
        Assert.True(game.Screen.IsShown("PowerUp/SummonLevel"));
    }

    [Fact]
    public void One_panel_is_open_at_a_time_and_the_back_key_closes_it()
    {
        game.OpenPanel<UIPowerUpViewModel>();
        game.OpenPanel<UIShopViewModel>();
        Assert.False(game.Screen.IsShown("PowerUp/Close"));
        Assert.True(game.Screen.IsShown("Shop/Close"));

        game.Screen.PressKey(Key.Back);
        game.WaitForPanel();

        Assert.Null(Dock.OpenPanel.Value);
        Assert.Empty(game.World.Popups.All);
    }

    [Fact]
    public void A_panel_opened_again_while_it_slides_away_stays_and_works()
    {
        game.OpenPanel<UIPowerUpViewModel>();
        game.Screen.Press("PowerUp/Close");

        // No wait since Close, so this opening meets the panel in mid-slide.
        game.OpenPanel<UIPowerUpViewModel>();
        game.Screen.Press("PowerUp/Unit");

        Assert.Equal("+10", game.Screen.TextOf("PowerUp/Unit"));
    }

    [Fact]
    public void A_press_on_the_chat_button_while_the_chat_slides_away_opens_it_again()
    {
        game.OpenPanel<UIChatViewModel>();
        game.Screen.Press("Chat/Close");
        game.Wait(0.05);
        // The bounds leave out 0 and 860, which proves the panel is neither gone nor fully open.
        Assert.InRange(Dock.CoveredHeight.Value, 1, 859);

        game.Screen.Click(game.Screen.Find("OpenChat").BoundsOnCanvas.Center);
        game.WaitForPanel();

        Assert.IsType<UIChatViewModel>(Dock.OpenPanel.Value);
        Assert.Equal(860, Dock.CoveredHeight.Value);
        Assert.True(game.Screen.IsUncovered(game.Screen.Find("Chat/Close")));
    }

    [Fact]
    public void A_level_bought_in_a_panel_is_stored_before_the_panel_closes()
    {
        game.SetBalance(CurrencyDataType.Gold, 100);
        game.OpenPanel<UIPowerUpViewModel>();

        game.Screen.Press("AttackLevel/LevelUp");

        // Read while the panel is still open, so closing it cannot be what stores the level.
        Assert.Equal(2ul, StoredAttack());
    }

    [Fact]
    public void The_game_can_be_closed_with_any_panel_open()
    {
        Action[] openers =
            [game.OpenPanel<UIPowerUpViewModel>, game.OpenPanel<UIQuestViewModel>, game.OpenPanel<UIShopViewModel>];
        foreach (var open in openers)
        {
            open();
            game.Restart();
            Assert.Null(Dock.OpenPanel.Value);
        }
    }

    /// <summary>
    /// Reads the stored document and not the level held in memory.
    /// </summary>
    private ulong StoredAttack() =>
        game.Stored<FirestoreGoldPowerUp>(FirestoreUserDocType.GoldPowerUpLevel).AttackLevel;
}
