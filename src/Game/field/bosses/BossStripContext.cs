namespace Kelvanto.Game;

/// <summary>
/// The boss's hit points, the fight's timer and the offer to try again, as the field reports them. The field sets
/// them and the display binds to them.
/// </summary>
public sealed class BossStripContext
{
    /// <summary>Whether a boss is being fought, so that its strip is shown.</summary>
    public Bindable<bool> IsShown { get; } = new(false);

    /// <summary>Whether the button that tries the boss again is offered.</summary>
    public Bindable<bool> IsRetryOffered { get; } = new(false);

    /// <summary>Whether each boss is fought as soon as it is reached.</summary>
    public Bindable<bool> IsAutoTryOn { get; } = new(true);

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
