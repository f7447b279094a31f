namespace Kelvanto.Intro;

/// <summary>The entrance of one of a theme's five map-dungeon bosses, which count down to its strongest.</summary>
public sealed class UIViewAnimationMapDungeonBossStartContext : BossEntranceContext
{
    private const int BossesInATheme = 5;

    private MainGameStageType stage;
    private int bossNO;

    public void Start(MainGameStageType theme, int boss)
    {
        stage = theme;
        bossNO = boss;
        HideRetryButton();
        Start(NameOfTheme((int)stage), UIViewLanguageType.BossBannerNumbered.Text(BossesInATheme - bossNO));
    }

    protected override void ShowBoss() => Field.ShowMapDungeonContentsBossMonster(stage, bossNO);
}
