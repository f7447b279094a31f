namespace Kelvanto.MainScene;

/// <summary>
/// The draw area of one kind of item: its draw level and how far the next is, the ad draw, and whether the kind is
/// open yet.
/// </summary>
public sealed class ItemKindDraw(ItemType kind, AdmobType adType, UIViewLanguageType title)
{
    private const string MaxText = "MAX";

    private readonly Bindable<ulong> level = new(1);
    private readonly Bindable<string> expText = new("");
    private readonly Bindable<float> expProgress = new(0);
    private readonly Bindable<bool> isOpen = new(false);
    private readonly Bindable<string> adText = new("");
    private readonly Bindable<bool> isAdWaiting = new(false);
    private readonly Bindable<bool> mayWatch = new(false);
    private readonly Bindable<bool> hasReward = new(false);

    public ItemType Kind => kind;

    public AdmobType AdType => adType;

    public string Name => kind.ToString();

    public string Title => title.Text();

    public Source<ulong> DrawLevel => level;

    /// <summary>"x/y" towards the next draw level; at the top level the bar is full and reads "MAX".</summary>
    public Source<string> DrawExp => expText;

    public Source<float> DrawExpProgress => expProgress;

    public Source<bool> ItemOpen => isOpen;

    /// <summary>Whether a draw-level reward is reached and not yet claimed.</summary>
    public Source<bool> HasReward => hasReward;

    /// <summary>The ad draws left today, or the wait for the next.</summary>
    public Source<string> AdsButtonText => adText;

    public Source<bool> IsAdWaiting => isAdWaiting;

    public Source<bool> AdsWatchButtonActive => mayWatch;

    /// <summary>The cover's message while the kind is closed; the sword is always open.</summary>
    public string LockedText => kind switch
    {
        ItemType.Axe => UIViewLanguageType.ItemUIViewUnlockAxeItem.Text(),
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
            ItemType.Axe => player.GetPlayerData(PlayerDataType.Distance) > 100,
            ItemType.Ring => player.IsUnlockBerserker(),
            _ => true,
        });
        RefreshAdsTimer();
    }

    /// <summary>The ad button is usable only while a watch is left today and its wait is over.</summary>
    public void RefreshAdsTimer()
    {
        var ads = AdmobManager.Instance;
        var wait = ads.GetRemainSeconds(adType);
        isAdWaiting.Set(wait > 0);
        mayWatch.Set(ads.MayWatch(adType));
        adText.Set(wait > 0
            ? Util.GetRemainTimeStr(wait)
            : $"{ads.GetUseRemain(adType)}/{AdmobConstants.MaxAdsWatch[adType]}");
    }
}
