/*
 * Polls until the sign-in status reaches FinishSignIn, then opens the write queue, hands the
 * loaded data to the saved features and marks the game as ready to play.
 */
namespace Kelvanto.FB;

/// <summary>The end of sign-in: gives what has been read to the player's managers, and lets the game begin.</summary>
internal static class SignInHandOver
{
    private const double PollSeconds = 0.5;

    public static IEnumerable<Wait> WaitForDataLoading(GameDatabase database)
    {
        do
        {
            yield return Wait.Seconds(PollSeconds);
        }
        while (FirebaseController.Instance.authStatus != FirebaseAuthStatus.FinishSignIn);

        StartGame(database);
    }

    public static void StartGame(GameDatabase database)
    {
        var world = database.World;
        var firebase = FirebaseController.Instance;
        world.Time.Scale = 1;
        database.userUUID = firebase.firestore.uuid;
        // Until this call the batch controller's Commit returns without sending, so it comes
        // before the features take over and may start to write.
        FirestoreBatchController.Instance.Initialize();

        world.Get<SavedFeatures>().TakeOver();

        firebase.authStatus = FirebaseAuthStatus.ReadyToPlay;
        firebase.CheckFCMToken();
        database.actionPerSeconds += world.Get<BuffManager>().UpdateMainSceneBuffTimer;
        firebase.firestoreListener.ListenTrackSeason();
        database.CheckAdmobDate();
    }
}
