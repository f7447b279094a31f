/*
 * Plays the victory banner and settles the fight during the cut-in. An ordinary win is settled in
 * the middle of the banner; a win over a theme's last stage boss shows the banner alone, then a
 * curtain that hides both the map change and the settlement. Start keeps the boss type and the
 * hunt's result for ClearBossStage, which runs later from the clip.
 */
namespace Kelvanto.Intro;

/// <summary>Settles a won fight. After the last boss of a theme, it takes the field into the next.</summary>
public sealed class UIViewAnimationBossClearContext : UIViewAnimationContext
{
    private BossMonsterType bossMonsterType;
    private BossHuntWin? hunted;

    private ulong Distance => playerManager.GetPlayerData(PlayerDataType.Distance);

    public void Start(BossMonsterType type, BossHuntWin? won)
    {
        bossMonsterType = type;
        hunted = won;
        var distance = gameManager.changedDistance;
        if (type == BossMonsterType.StageBoss && TilemapConstants.IsMapChange(distance))
        {
            var nextTheme = NameOfTheme(TilemapConstants.GetTilemapIndex(distance + 1));
            // ChangeMap runs as the curtain covers the field and ClearBossStage just before it
            // opens, so the map is worked out from changedDistance before KillBossMonster is
            // called.
            var curtain = new CurtainView(nextTheme, ChangeMap) { BeforeOpening = ClearBossStage };
            Start(new ViewSeries(Victory(middle: null), curtain));
        }
        else
        {
            Start(Victory(ClearBossStage));
        }
    }

    protected override void StartAnimation()
    {
        Database.StopCharacterMove(true);
        gameEventManager.SendEvent(GameEventType.SuccessKillBoss);
    }

    private static BannerView Victory(Action? middle) =>
        new(UIViewLanguageType.UIViewAnimationBossClearText.Text(), Theme.Gold) { HasRays = true, Middle = middle };

    /// <summary>
    /// Saves only when the fight was at the player's own distance. With both at 100 it moves to 101
    /// and saves; with Distance at 250 and changedDistance at 100 it moves to 101 without saving.
    /// </summary>
    private void ChangeMap() => ManagerController.Instance.TilemapManager.ChangeMap(
        gameManager.changedDistance + 1,
        save: Distance == gameManager.changedDistance);

    // The hunt paid as the boss fell; the reward shows it, and its button takes the field back to the player's land.
    private static void OpenMapDungeonReward(BossHuntWin won)
    {
        if (PopupManager.Instance.Open<PopupMapDungeonRewardModel>() is { } reward)
        {
            reward.Init(won, TilemapConstants.GetTilemapIndex(Database.currentDistance));
            reward.Show();
        }
    }

    private void ClearBossStage()
    {
        if (bossMonsterType == BossMonsterType.StageBoss)
        {
            // Read before the kill is settled, so the tutorial gets the distance at which the boss
            // was beaten.
            var beaten = Distance;
            gameManager.KillBossMonster(clear: true);
            TutorialController.ShowAfterVictory(beaten);
        }
        else
        {
            gameManager.KillMapDungeonBossMonster();
            if (hunted is { } won)
            {
                OpenMapDungeonReward(won);
            }
        }

        SoundController.Instance.PlayBGM(AudioBgmType.MainScene);
    }
}
