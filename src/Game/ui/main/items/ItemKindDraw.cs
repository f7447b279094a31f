namespace Kelvanto.MainScene;

/// <summary>
/// The draw area of one kind of item: its draw level and how far the next is, the ad draw, and whether the kind is
/// open yet.
/// </summary>
public sealed class ItemKindDraw(ItemType kind, AdmobType adType, UIViewLanguageType title)
{
    private const string MaxText = "MAX";

    /// <summary>The axes open once the road has gone past this many metres.</summary>
    private const ulong AxeOpensAfter = 100;

    private readonly Bindable<ulong> level = new(1);
    private readonly Bindable<string> expText = new("");
    private readonly Bindable<float> expProgress = new(0);
    private readonly Bindable<bool> isOpen = new(false);
    private readonly Bindable<bool> hasReward = new(false);

    public ItemType Kind => kind;

    /// <summary>The ad whose reward is a draw of five of the kind.</summary>
    public AdOffer Ad { get; } = new(adType);

    public string Name => kind.ToString();

    public string Title => title.Text();

    public Source<ulong> DrawLevel => level;

    /// <summary>"x/y" towards the next draw level; at the top level the bar is full and reads "MAX".</summary>
    public Source<string> DrawExp => expText;

    public Source<float> DrawExpProgress => expProgress;

    public Source<bool> ItemOpen => isOpen;

    /// <summary>Whether a draw-level reward is reached and not yet claimed.</summary>
    public Source<bool> HasReward => hasReward;

    /// <summary>The cover's message while the kind is closed; the sword is always open.</summary>
    public string LockedText => kind switch
    {
        ItemType.Axe => UIViewLanguageType.ItemUIViewUnlockAxeDistance.Text(AxeOpensAfter),
        ItemType.Ring => UIViewLanguageType.BerserkerSlotOpenText.Text(),
        _ => "",
    };

    public static string LevelText(ulong level) => Formatters.LevelText(level, ItemConstants.MaxDrawLevel);

    public static string PriceText(int count) => Pieces.Figure(ItemDraws.PriceOf(count));

    public void SetDrawData(ItemDrawLevel levels)
    {
        level.Set(levels.GetLevel(kind));
        var isMax = levels.IsMaxLevel(kind);
        expText.Set(isMax ? MaxText : levels.GetExpText(kind));
        expProgress.Set(isMax ? 1 : levels.GetExpProgress(kind));
        var claimed = levels.GetRewardLevel(kind);
        hasReward.Set(claimed < levels.GetLevel(kind) && ItemDrawReward.At(claimed + 1) is not null);
    }

    public void SetStatus(PlayerManager player)
    {
        isOpen.Set(kind switch
        {
            ItemType.Axe => player.GetPlayerData(PlayerDataType.Distance) > AxeOpensAfter,
            ItemType.Ring => player.IsUnlockBerserker(),
            _ => true,
        });
    }
}
