namespace Kelvanto.Intro;

/// <summary>
/// What every boss's entrance does: stop the runners, clear the road, call the boss, and start the fight.
/// </summary>
public abstract class BossEntranceContext : UIViewAnimationContext
{
    protected virtual AudioBgmType Music => AudioBgmType.MainSceneBoss;

    protected static void HideRetryButton() =>
        ModelController.Instance.mainViewModel.propertyContext.BossRetryButtonActive.Set(false);

    protected void Start(string heading, string title) =>
        Start(new WarningView(heading, title, HideMonsters, () => Field.ActiveBossHpBar(true)));

    protected abstract void ShowBoss();

    protected override void StartAnimation()
    {
        Database.StopCharacterMove(true);
        SoundController.Instance.PlayBGM(Music);
        Database.ReadyBossStage();
        gameEventManager.SendEvent(GameEventType.StartBoss);
    }

    protected override void FinishAnimation() => Field.StartBossStage();

    private void HideMonsters()
    {
        Field.HideActiveEnemy();
        ShowBoss();
    }
}
