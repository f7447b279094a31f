/*
 * Each StartFor method pairs a banner with the settlement for its kind of boss. The private Start
 * stores that settlement and plays the banner, the boss is hidden in the banner's middle, and
 * FinishAnimation runs the settlement and brings back the field's music.
 */
namespace Kelvanto.Intro;

/// <summary>Settles a fight whose time has run out.</summary>
public sealed class UIViewAnimationBossFailContext : UIViewAnimationContext
{
    /// <summary>
    /// Begins as an empty action, so FinishAnimation can call it without a null test.
    /// </summary>
    private Action settle = () => { };

    public void StartForStageBoss() => Start(Failure(), SettleStageBoss);

    public void StartForMapDungeonBoss() => Start(Failure(), SettleMapDungeonBoss);

    /// <summary>
    /// The damage check can't be lost: its end gets the gold finish banner and a stored result.
    /// Other special bosses get the red failure banner and are only removed.
    /// </summary>
    public void StartForSpecialBoss(SpecialMonsterType type) => Start(
        type == SpecialMonsterType.DPSCheck
            ? new BannerView(IDungeonBanner.FinishTitle, Theme.Gold) { Middle = FailBossStage }
            : Failure(),
        type == SpecialMonsterType.DPSCheck ? SettleDamageCheck : gameManager.KillSpecialBossMonster);

    protected override void StartAnimation() => Database.StopCharacterMove(true);

    protected override void FinishAnimation()
    {
        settle();
        SoundController.Instance.PlayBGM(AudioBgmType.MainScene);
    }

    private static BannerView Failure() =>
        new(UIViewLanguageType.BossFailHeading.Text(), Theme.Red, UIViewLanguageType.UIViewAnimationBossFailText.Text()) { Middle = FailBossStage };

    /// <summary>
    /// Does nothing when the field has no boss.
    /// </summary>
    private static void FailBossStage() => Field.bossMonster?.HideBossMonster();

    private void Start(BannerView view, Action settlement)
    {
        settle = settlement;
        Start(view);
    }

    private void SettleStageBoss()
    {
        gameManager.KillBossMonster(clear: false);
        TutorialController.ShowAfterDefeat(gameManager.changedDistance);
    }

    /// <summary>The result is stored whether or not its popup can open.</summary>
    private void SettleDamageCheck()
    {
        var result = Database.SettleDamageCheck();
        if (PopupManager.Instance.Open<PopupDPSResultModel>() is { } popup)
        {
            popup.Initialize(result);
            popup.Show();
        }

        gameManager.KillSpecialBossMonster();
    }

    private void SettleMapDungeonBoss()
    {
        gameManager.KillMapDungeonBossMonster();
        // This opens a second cut-in, a curtain that restores the map of the current distance. The
        // runner was stopped for both, so it is let go only in the last action, after the curtain
        // has closed.
        uiViewAnimationManager.StartChangeStageTileMapAnimation(
            TilemapConstants.GetTilemapIndex(Database.currentDistance),
            UIViewLanguageType.ButtonMove.Text(),
            beforeFinishAnimAction: null,
            () => Database.StopCharacterMove(false));
    }
}
