namespace Kelvanto.Game;

/// <summary>A bar that never empties, with the total of the damage dealt.</summary>
internal sealed class DamageCheckBar : BossBar
{
    private const int Skin = 1;

    public override void ShowHit(Enemy boss) =>
        Strip.BossHPText.Set(Util.GetDPSTextFormat(GameDatabase.Instance.totalDPSCheckDamage));

    protected override void Prepare()
    {
        Strip.InitBossHPBar(Color.White, Skin);
        Strip.BossHPText.Set("0");
    }
}
