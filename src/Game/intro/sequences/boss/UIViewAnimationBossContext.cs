namespace Kelvanto.Intro;

/// <summary>The entrance of the boss at every tenth distance. The last of a theme is announced by name.</summary>
public sealed class UIViewAnimationBossContext : BossEntranceContext
{
    public void Start()
    {
        var distance = gameManager.changedDistance;
        var guardian = UIViewLanguageType.UIViewAnimationBossStartStageText.Text();
        HideRetryButton();
        Start(
            TilemapConstants.IsMapChange(distance)
                ? $"{NameOfTheme(TilemapConstants.GetTilemapIndex(distance))} {guardian}"
                : "",
            UIViewLanguageType.BossBannerAtDistance.Text(Util.DistanceTextFormat(distance)));
    }

    protected override void ShowBoss() => Field.ShowBossMonster();
}
