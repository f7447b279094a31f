namespace Kelvanto.Intro;

/// <summary>Names the land as the main scene opens, then hands over to the tutorial or the time-away reward.</summary>
public sealed class UIViewAnimationStartSceneContext : UIViewAnimationContext
{
    public void Start() =>
        Start(new BannerView(NameOfTheme(TilemapConstants.GetTilemapIndex(gameManager.changedDistance)), Theme.White));

    protected override void FinishAnimation()
    {
        var previousLogin = Database.previousLoginDate;

        // Forgotten here, so that a later start of this scene doesn't pay for the same absence again.
        Database.previousLoginDate = null;
        if (TutorialController.ShowIfDue(TutorialKind.Start))
        {
            TimeAway.Settle();
        }
        else
        {
            if (previousLogin is not null && TimeAway.Since(lastSignIn: previousLogin) is { } away)
            {
                LogController.Log(
                    GameLogType.InGame, $"[ReconnectReward][FirstStart Today: {Database.today} Away: {away}");
                gameManager.SendReconnectReward(away);
            }

            gameManager.enableSummon = true;
        }

        FirebaseController.Instance.firestoreListener.ListenPostboxChanges();
    }
}
