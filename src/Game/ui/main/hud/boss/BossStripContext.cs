namespace Kelvanto.MainScene;

/// <summary>The boss's hit points and the fight's timer, as the field reports them.</summary>
public sealed class BossStripContext
{
    public Bindable<Sprite> BossHPBar { get; } = new(Sprite.None);

    public Bindable<float> BossHPBarValue { get; } = new(1);

    /// <summary>The next layer, which shows where the current one is used up.</summary>
    public Bindable<Sprite> BossHPBarBack { get; } = new(Sprite.None);

    public Bindable<Color> BossIconColor { get; } = new(Theme.White);

    public Bindable<float> BossTimer { get; } = new(0);

    /// <summary>A percentage, the layers left, or the damage dealt, by the kind of boss.</summary>
    public Bindable<string> BossHPText { get; } = new("");

    private static IReadOnlyList<Sprite> Skins => SpritesController.Instance.berserkerBossHPBar;

    public void InitBossHPBar(Color iconColor, int skin = 0)
    {
        BossIconColor.Set(iconColor);
        ChangeBossHPBarColor([skin], layer: 0);
    }

    public void ChangeBossHPBarColor(IReadOnlyList<int> layerSkins, int layer)
    {
        BossHPBar.Set(Skins[layerSkins[layer]]);
        BossHPBarBack.Set(layer > 0 ? Skins[layerSkins[layer - 1]] : Sprite.None);
    }
}
