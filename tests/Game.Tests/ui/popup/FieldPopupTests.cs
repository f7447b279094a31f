/*
 * Drives the distance picker, which moves the field back from the best distance, through the
 * simulated screen of a new guest's game. Tests restart the field at a known distance before
 * pressing MoveDistance, because the picker starts from that distance and takes it as its upper
 * bound. Results are then read from the widgets under Main.MoveDistance, the toast or the
 * managers.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Popups;

public sealed class FieldPopupTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    private bool IsPickerOpen => game.Managers.popupManager.IsOpen<PopupMoveDistance>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_picker_stays_between_the_start_and_the_best_distance_and_its_preview_follows()
    {
        game.RestartAt(1234);
        game.Screen.Press("MoveDistance");
        var atBest = game.Screen.TextOf("Main.MoveDistance/Gold");

        // Steps clamp at both ends: 1234 - 1000 = 234, then 0, then 1000, then 1234 instead of
        // 2000, where one more metre changes nothing.
        string[] picked = [.. new[] { "Backward1000", "Backward1000", "Forward1000", "Forward1000", "Forward1" }
            .Select(step =>
            {
                game.Screen.Press($"Main.MoveDistance/{step}");
                return game.Screen.TextOf("Main.MoveDistance/Distance");
            })];

        Assert.Equal(["234M", "0M", "1.000KM", "1.234KM", "1.234KM"], picked);
        game.Screen.Press("Main.MoveDistance/Backward1000");
        Assert.NotEqual(atBest, game.Screen.TextOf("Main.MoveDistance/Gold"));
        Assert.Equal(PopupMoveDistance.Preview(234).SwordRate, game.Screen.TextOf("Main.MoveDistance/SwordRate"));
    }

    [Fact]
    public void A_move_back_1000_m_takes_the_field_there_and_keeps_the_best_distance()
    {
        game.RestartAt(1234);
        game.Screen.Press("MoveDistance");
        game.Screen.Press("Main.MoveDistance/Backward1000");
        game.Screen.Press("Main.MoveDistance/Move");
        game.Wait(3);

        // The move lowers changedDistance to 1234 - 1000 = 234, while game.Distance holds the best
        // and must stay at 1234.
        Assert.Equal((234ul, 1234ul), (game.Managers.gameManager.changedDistance, game.Distance));
        Assert.Equal("234M", game.Screen.TextOf("Distance"));
        Assert.False(IsPickerOpen);
    }

    [Fact]
    public void During_a_boss_the_move_button_says_why_and_a_starting_boss_hides_the_picker()
    {
        game.RestartAt(150);
        game.Screen.Press("MoveDistance");
        Assert.True(IsPickerOpen);

        game.Managers.uiViewAnimationManager.StartBossStageAnimation();
        game.Wait(1);
        Assert.False(IsPickerOpen);
        game.Screen.Press("MoveDistance");

        Assert.False(IsPickerOpen);
        Assert.Equal(UIViewLanguageType.UIViewAnimationBossStageText.Text(), game.Toast());
    }
}
