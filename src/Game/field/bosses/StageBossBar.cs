/*
 * Shows a boss's hit points on the shared strip as a fill and a percentage, full at opening and
 * recomputed from the boss after each hit.
 */
namespace Kelvanto.Game;

/// <summary>One bar and a percentage.</summary>
internal sealed class StageBossBar : BossBar
{
    /// <summary>A living boss never reads as dead.</summary>
    private const float LeastShownPercent = 0.1f;

    public override void ShowHit(Enemy boss)
    {
        var percent = boss.GetHPProgress();
        // The fill keeps the true value and only the text is raised: 0.04 percent fills 0.0004 but
        // reads as 0.1.
        Strip.BossHPBarValue.Set(percent / 100);
        Strip.BossHPText.Set(MonsterContext.FormatPercent(Math.Max(percent, LeastShownPercent)));
    }

    public override void ShowDeath()
    {
        base.ShowDeath();
        // The base empties only the fill.
        Strip.BossHPText.Set("0%");
    }

    protected override void Prepare()
    {
        Strip.InitBossHPBar(Color.White);
        Strip.BossHPText.Set(MonsterContext.FormatPercent(100));
    }
}
