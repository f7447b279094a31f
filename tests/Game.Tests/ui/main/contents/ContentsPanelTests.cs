/*
 * Plays one journey from 499: tapping until the contents tutorial appears, two presses through it,
 * then opening the dungeons tab, which must put out the hint.
 */
namespace Kelvanto.Tests.UI.Main.Contents;

public sealed class ContentsPanelTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(new PlayOptions { HasTutorials = true });

    /// <summary>
    /// Looked up at each read, because the test restarts the game after the fixture is built.
    /// </summary>
    private UIMainViewPropertyContext Display => game.OnField<UIMainViewModel>().Single().propertyContext;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_land_won_opens_the_dungeons_tab_with_a_hand_that_goes_at_its_first_opening()
    {
        game.Raise(GoldPowerUpType.AttackLevel, 50_000);
        game.RestartAt(499);
        game.TapFieldUntil(() => game.Screen.IsShown("ContentsTutorial"));
        game.Screen.Press("ContentsTutorial/Next");
        game.Screen.Press("ContentsTutorial/Next");
        Assert.True(Display.ContentsTutorialActive.Value);

        game.Screen.Press("OpenDungeon");
        game.WaitForPanel();

        Assert.False(Display.ContentsTutorialActive.Value);
        Assert.True(game.Screen.IsShown("EnterDelve"));
    }
}
