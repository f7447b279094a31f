namespace Kelvanto.Game;

/// <summary>A bar that never empties, with the total of the damage dealt.</summary>
internal sealed class DamageCheckBar : BossBar
{
    //~private const int Skin = 1;

    public override void ShowHit(Enemy boss)
    {
        //~Hud.UpdateDPSCheckerText(Util.GetDPSTextFormat(GameDatabase.Instance.totalDPSCheckDamage));
    }

    protected override void Prepare()
    {
        //~Hud.InitContentsBossHPBar();
        //~Hud.ChangeBossHPBarColor([Skin], 0);
        //~Hud.UpdateBossPercentageText("");
        //~Hud.UpdateBerserkerBossPercentageText("");
        //~Hud.UpdateDPSCheckerText("0");
    }
}
