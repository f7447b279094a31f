namespace Kelvanto.Popups;

/// <summary>
/// The rewards of draw levels 2 to 8, a tab for each kind of item. They are claimed in order: whichever reached slot
/// is pressed pays the lowest unclaimed level, and every slot is then set up again from what is stored.
/// </summary>
public sealed class PopupItemDrawReward : Popup
{
    private readonly Bindable<ItemType> selectedType = new(ItemType.Sword);
    private readonly Bindable<int> claims = new(0);

    public Source<ItemType> SelectedType => selectedType;

    /// <summary>The seven slots of the open tab, read afresh after each claim.</summary>
    public Source<IReadOnlyList<RewardSlot>> Slots => selectedType.Combine(claims, (kind, _) => SlotsOf(kind));

    private static ItemManager Items => World.Current.Get<ItemManager>();

    public void ClickTab(int index) => selectedType.Set((ItemType)index);

    public void ClickReward()
    {
        if (Items.ClaimDrawReward(selectedType.Value) is not { } reward)
        {
            return;
        }

        claims.Set(claims.Value + 1);
        var kind = selectedType.Value;
        var shown = PopupManager.Instance.Fetch<PopupRewardModel>();
        shown.Initialize(
            SpritesController.Instance.GetOpenedItemIcon(kind, reward.ItemIndex),
            $"{ItemConstants.GetGradeText(reward.GradeType)} {Gain(reward.Count)}");
        SoundController.Instance.PlayEffect(AudioEffectType.Reward);
        shown.Show();
    }

    protected override Widget CreateView() => new PopupItemDrawRewardView(this);

    private static IReadOnlyList<RewardSlot> SlotsOf(ItemType kind)
    {
        var levels = Items.itemDrawLevelData;
        var (reached, claimed) = (levels.GetLevel(kind), levels.GetRewardLevel(kind));
        return [.. ItemDrawReward.All.Select(reward => new RewardSlot(
            kind, reward, IsClaimed: claimed >= reward.Level, IsReached: reached >= reward.Level))];
    }
}

/// <summary>One draw level's reward as its slot shows it.</summary>
public sealed record RewardSlot(ItemType Kind, ItemDrawReward Reward, bool IsClaimed, bool IsReached)
{
    public bool MayClaim => IsReached && !IsClaimed;

    public string LevelText => IsClaimed || MayClaim
        ? RichText.Colored(Theme.Lime, Formatters.LevelText(Reward.Level, ItemConstants.MaxDrawLevel))
        : Formatters.LevelText(Reward.Level, ItemConstants.MaxDrawLevel);
}
