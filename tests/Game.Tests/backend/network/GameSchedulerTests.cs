/*
 * Checks that a running game picks up operator changes without a restart. The test changes the
 * service's documents behind the game's back, lets time pass, and then looks at the game's state,
 * its notices and the stored user document.
 */
namespace Kelvanto.Tests.Backend;

public sealed class GameSchedulerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    public void Dispose() => game.Dispose();

    // What an operator changes while the player is on the road reaches the game at the next five-minute check.
    [Fact]
    public void The_main_scene_learns_of_a_chat_ban_and_a_closed_service_and_stores_the_days_gold()
    {
        game.Operator.Update(game.UserPath, nameof(FirestoreUserFormat.IsChatBan), true);
        game.Operator.Update("Database/Game", nameof(FirestoreGameInfo.ServerDown), true);
        game.Managers.currencyManager.AddGold(1234);
        Assert.False(game.Database.chatBan);

        // Takes the game past the check at 300 seconds with 20 to spare.
        game.Wait(320, frameSeconds: 1);
        FirestoreBatchController.Instance.Commit();

        Assert.True(game.Database.chatBan);
        // The notice may go on after this text, so only its beginning is compared.
        var closed = UIViewLanguageType.PopupNoticeServerDownText.Text().TrimEnd();
        Assert.Contains(game.Notices(), notice => notice.StartsWith(closed));
        var dayGold = game.Managers.currencyManager.dailyEarnGold.ToString();
        Assert.Equal(dayGold, game.Stored<Dictionary<string, object>>(game.UserPath)["DailyTotalEarnGold"].ToString());
    }
}
