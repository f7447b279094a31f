namespace Kelvanto.Game;

/// <summary>One bar and a percentage.</summary>
internal sealed class StageBossBar : BossBar
{
    /// <summary>A living boss never reads as dead.</summary>
    //~private const float LeastShownPercent = 0.1f;

    public override void ShowHit(Enemy boss)
    {
        //~var percent = boss.GetHPProgress();
        //~Hud.UpdateBossHPValue(percent / 100);
        //~Hud.UpdateBossPercentageText(MonsterContext.FormatPercent(Math.Max(percent, LeastShownPercent)));
    }

    public override void ShowDeath()
    {
        base.ShowDeath();
        //~Hud.UpdateBossPercentageText("0%");
    }

    protected override void Prepare()
    {
        //~Hud.InitStageBossHPBar();
        //~Hud.UpdateBossPercentageText(MonsterContext.FormatPercent(100));
        //~Hud.UpdateBerserkerBossPercentageText("");
    }
}
