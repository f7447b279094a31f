namespace Kelvanto.Game;

/// <summary>Measures a pause by the server's clock, and has the time away rewarded.</summary>
internal sealed class ReconnectWatcher : FieldManagerClass
{
    /// <summary>Seconds after which play goes on without the date. The reward still comes when the date does.</summary>
    private const double LongestOverlay = 8;

    private static readonly TimeSpan TokenLifetime = TimeSpan.FromSeconds(600);

    // The start of the earliest pause that has not been rewarded yet.
    private DateTime? pauseTime;
    private Activity? reconnectCheck;

    private static GameDatabase Database => GameDatabase.Instance;

    protected override void OnPaused()
    {
        pauseTime ??= Database.today;
        Log($"Today {Database.today} PreviousLoginDate: {Database.previousLoginDate} PauseTime: {pauseTime}");
        LogController.Instance.Save(force: false);
    }

    protected override void OnResumed()
    {
        if (pauseTime is null)
        {
            return;
        }

        uiViewAnimationManager.StartLoadingAnimation(UIViewLanguageType.UIViewAnimationReconnectingText.Text());
        Run(FirebaseController.Instance.GetTodayFromServer);
        Log($"Restart Game {Database.today}");
        reconnectCheck?.Stop();
        reconnectCheck = StartRoutine(CheckReconnectReward());
    }

    private static void Log(string message) => LogController.Log(GameLogType.InGame, message);

    private IEnumerable<Wait> CheckReconnectReward()
    {
        Log("[WaitForRefreshToday] Wait For Fetching today");
        var overlayEnds = World.Time.RealNow + LongestOverlay;
        yield return Wait.Until(() => !Database.isFetchingToday || World.Time.RealNow >= overlayEnds);

        uiViewAnimationManager.FinishLoadingAnimation();
        while (Database.isFetchingToday)
        {
            // Time that is played while the date is overdue is not time away.
            pauseTime += TimeSpan.FromSeconds(World.Time.RealDelta);
            yield return Wait.NextFrame;
        }

        var previous = pauseTime!.Value;
        pauseTime = null;
        WelcomeBack(previous);
    }

    private void WelcomeBack(DateTime previous)
    {
        var away = Database.today - previous;
        Log($"[WaitForRefreshToday] Today: {Database.today} Previous: {previous}");
        Log($"[WaitForRefreshToday] Pause Minutes: {away.TotalMinutes}, TotalSeconds: {away.TotalSeconds}");
        if (away > TokenLifetime)
        {
            Run(FirebaseController.Instance.auth.GetFirebaseToken);
        }

        TimeAway.NoteReturn();
        FirestoreBatchController.Instance.AddUpdateBatch(
            firestore.UserDocument, nameof(FirestoreUserFormat.Login), FieldValue.ServerTimestamp);

        // A start sequence that has yet to end pays for all the time since the last sign-in, this pause included.
        if (Database.previousLoginDate is null)
        {
            gameManager.SendReconnectReward(away);
        }
    }
}
