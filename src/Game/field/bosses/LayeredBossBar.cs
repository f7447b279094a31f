namespace Kelvanto.Game;

/// <summary>Several bars, one behind the other and each in a new colour, with a count of those that are left.</summary>
internal sealed class LayeredBossBar : BossBar
{
    private readonly BigInteger baseBerserkerBossHP;
    private readonly List<int> hpBarProgressIconIndex;
    private readonly int layers;
    private int previousHPCount;

    private LayeredBossBar(BigInteger baseBerserkerBossHP, int layers, int countBeforeFirstBlow)
    {
        this.baseBerserkerBossHP = baseBerserkerBossHP;
        this.layers = layers;
        hpBarProgressIconIndex = GetBossHPBarProgress(layers);
        previousHPCount = countBeforeFirstBlow;
    }

    /// <summary>A land's, the delve's or the cellar's boss: it counts all its bars until the first blow.</summary>
    public static LayeredBossBar ForLandBoss(BigInteger layerHitPoints, int layers) =>
        new(layerHitPoints, layers, layers);

    /// <summary>The cellar's hidden guard counts, from the start, only the bars behind the one in front.</summary>
    public static LayeredBossBar ForHiddenBoss(BigInteger layerHitPoints, int layers) =>
        new(layerHitPoints, layers, layers - 1);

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
        Strip.ChangeBossHPBarColor(hpBarProgressIconIndex, layers - 1);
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
