namespace Kelvanto.Game;

/// <summary>Several bars, one behind the other and each in a new colour, with a count of those that are left.</summary>
internal sealed class LayeredBossBar(BigInteger baseBerserkerBossHP, int layers) : BossBar
{
    private readonly List<int> hpBarProgressIconIndex = GetBossHPBarProgress(layers);
    private int previousHPCount = layers;

    /// <summary>The whole bars that are left of a boss's hit points.</summary>
    public BigInteger LayersLeft(Enemy boss) => boss.HP / baseBerserkerBossHP;

    public override void ShowHit(Enemy boss)
    {
        var (fullLayers, rest) = BigInteger.DivRem(boss.HP, baseBerserkerBossHP);
        if (fullLayers != previousHPCount)
        {
            previousHPCount = (int)fullLayers;
            Strip.ChangeBossHPBarColor(hpBarProgressIconIndex, previousHPCount);
            Strip.BossHPText.Set($"x{previousHPCount}");
        }

        Strip.BossHPBarValue.Set(Enemy.Percent(rest, baseBerserkerBossHP) / 100);
    }

    public override void ShowDeath()
    {
        base.ShowDeath();
        Strip.BossHPBarBack.Set(Sprite.None);
        Strip.BossHPText.Set("x0");
    }

    protected override void Prepare()
    {
        Strip.InitBossHPBar(Theme.Red);
        Strip.ChangeBossHPBarColor(hpBarProgressIconIndex, previousHPCount - 1);
        Strip.BossHPText.Set($"x{previousHPCount}");
    }

    private static List<int> GetBossHPBarProgress(int count)
    {
        List<int> skins = [];
        while (skins.Count <= count)
        {
            var skin = SpritesController.Instance.GetRandomBossHPBar();
            if (skins.Count == 0 || skins[^1] != skin)
            {
                skins.Add(skin);
            }
        }

        return skins;
    }
}
