namespace Kelvanto.Game;

/// <summary>Several bars, one behind the other and each in a new colour, with a count of those that are left.</summary>
internal sealed class LayeredBossBar(BigInteger baseBerserkerBossHP, int layers) : BossBar
{
    /*~private*/ internal readonly List<int> hpBarProgressIconIndex = GetBossHPBarProgress(layers);
    private int previousHPCount = layers;

    public override void ShowHit(Enemy boss)
    {
        var (fullLayers, rest) = BigInteger.DivRem(boss.HP, baseBerserkerBossHP);
        if (fullLayers != previousHPCount)
        {
            previousHPCount = (int)fullLayers;
            //~Hud.ChangeBossHPBarColor(hpBarProgressIconIndex, previousHPCount);
            //~Hud.UpdateBerserkerBossPercentageText($"x{previousHPCount}");
        }

        //~Hud.UpdateBossHPValue(Enemy.Percent(rest, baseBerserkerBossHP) / 100);
    }

    public override void ShowDeath()
    {
        base.ShowDeath();
        //~Hud.UpdateBossHPBackValue(0);
        //~Hud.UpdateBerserkerBossPercentageText("x0");
    }

    protected override void Prepare()
    {
        //~Hud.InitMapDungeonBossHPBar();
        //~Hud.ChangeBossHPBarColor(hpBarProgressIconIndex, previousHPCount - 1);
        //~Hud.UpdateBossPercentageText("");
        //~Hud.UpdateBerserkerBossPercentageText($"x{previousHPCount}");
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
