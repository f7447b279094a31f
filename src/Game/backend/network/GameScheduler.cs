/*
 * Runs two repeating checks while the main scene is showing. One writes balances and average
 * damage to the log; the other asks the server for the date, a shutdown notice and the player's
 * chat ban, and puts the answers into GameDatabase, where other code such as the chat reads them.
 */
namespace Kelvanto.FB;

/// <summary>The main scene's slow checks: a status line for the log, and news from the server.</summary>
public sealed class GameScheduler(DpsHandler damage) : ManagerClass
{
    private const double FirstDelay = 20;
    private const double StatusInterval = 10;
    /// <summary>
    /// With the first delay of 20 seconds, the date check falls due at 20, 320, 620 and so on.
    /// </summary>
    private const double DateInterval = 300;

    private static GameDatabase Database => GameDatabase.Instance;

    protected override void OnStarted()
    {
        Every(FirstDelay, StatusInterval, InMainScene(LogStatus));
        Every(FirstDelay, DateInterval, InMainScene(CheckDate));
    }

    /// <summary>
    /// The scene is tested at each tick, not when the timer is set up, so a tick in another scene
    /// does nothing and the timer keeps running.
    /// </summary>
    private static Action InMainScene(Action check) => () =>
    {
        if (Database.Scene == SceneIndex.Main)
        {
            check();
        }
    };

    private static async Task CheckServerDown()
    {
        // A missing document and one without ServerDown set both fail the pattern, leaving the
        // stored gameInfo as it was.
        if (await firestore.LoadGameDatabase<FirestoreGameInfo>("Game") is { ServerDown: true } game)
        {
            // The notice shows the operator's message from here.
            Database.gameInfo = game;
            World.Current.Get<INotices>().PopupNotice(PopupNoticeType.ServerDown);
            LogController.Log(GameLogType.InGame, "[ServerDown] ServerDown");
        }
    }

    private static async Task CheckChatBan()
    {
        // Without a user document the last known ban stays in force.
        // PhotonChatController.SendMessage reads the flag before it publishes a line.
        if (await firestore.LoadDocument<FirestoreUserFormat>(Firestore.USER_DATABASE, firestore.uuid) is { } user)
        {
            Database.chatBan = user.IsChatBan;
        }
    }

    private void LogStatus()
    {
        var ruby = currencyManager.GetValue(CurrencyDataType.Ruby);
        var sapphire = currencyManager.GetValue(CurrencyDataType.Sapphire);
        var itemStone = currencyManager.GetValue(CurrencyDataType.ItemStone);
        LogController.Log(
            GameLogType.Currency,
            $"[Info] Gold: {currencyManager.GetGold()}, Ruby: {ruby}, Sapphire: {sapphire}, ItemStone: {itemStone}, "
            + $"Today: {Database.today}");

        var averageDps = damage.GetDPSAvergage();
        LogController.Log(GameLogType.InGame, $"[Info] AverageDPS: {averageDps}");
    }

    /// <summary>
    /// The server requests are started, not awaited, so the daily gold is stored without waiting
    /// for their answers, and a failed shutdown or ban check is only logged.
    /// </summary>
    private void CheckDate()
    {
        Run(FirebaseController.Instance.GetTodayFromServer);
        CheckServerDown().LogIfFailed("CheckServerDown");
        CheckChatBan().LogIfFailed("CheckChatBan");
        currencyManager.StoreDailyEarnGold();
    }
}
