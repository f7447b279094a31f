namespace Kelvanto.MainScene;

/// <summary>The panel where rubies and sapphires buy skill levels, which the skill shop stores as it sells them.</summary>
public sealed class UISkillViewModel : BottomPanel
{
    private readonly SkillItem[] items;
    private readonly Bindable<bool> autoUseSkill = new(false);
    private IDisposable? changesHeard;

    public UISkillViewModel(SkillShop shop)
        : base("Skill")
    {
        items = [.. System.Enum.GetValues<SkillType>().Select(skill => new SkillItem(shop, skill, levelUpUnit))];
        SharedItems = [.. items.Where(item => !item.IsTimed)];
        TimedItems = [.. items.Where(item => item.IsTimed)];
    }

    public LevelUpUnit levelUpUnit { get; } = new(1, 10, 100);

    /// <summary>The cooldown and the duration of every skill, bought with rubies.</summary>
    public IReadOnlyList<SkillItem> SharedItems { get; }

    /// <summary>The skills with buttons of their own, bought with sapphires.</summary>
    public IReadOnlyList<SkillItem> TimedItems { get; }

    public Source<bool> AutoUseSkill => autoUseSkill;

    public void ClickLevelUpUnit() => levelUpUnit.Next();

    public void ToggleAutoUseSkill(bool enable)
    {
        World.Preferences.SetBool(SkillBar.AutoUseKey, enable);
        autoUseSkill.Set(enable);
    }

    internal override PanelShell CreateView() => new UISkillView(this);

    protected override void OnEnabled()
    {
        levelUpUnit.Reset();
        ModelController.Instance.mainViewModel.propertyContext.SkillTutorialActive.Set(false);
        autoUseSkill.Set(World.Preferences.GetBool(SkillBar.AutoUseKey));
        UpdateItems();
        currencyManager.AddValueChangedEvent(OnCurrencyChanged);
        skillManager.AddValueChangedEvent(OnSkillChanged);

        // What opens a locked skill: the distance, a companion met, the berserker.
        changesHeard = gameEventManager.Listen(
            UpdateItems,
            GameEventType.ChangeLevelUpUnitNumber,
            GameEventType.MoveDistance,
            GameEventType.FindNewFriend,
            GameEventType.LevelUpGoldPower);
    }

    protected override void OnDisabled()
    {
        currencyManager.DelValueChangedEvent(OnCurrencyChanged);
        skillManager.DelValueChangedEvent(OnSkillChanged);
        changesHeard?.Dispose();
    }

    private void OnCurrencyChanged(CurrencyDataType currency)
    {
        if (currency is CurrencyDataType.Ruby or CurrencyDataType.Sapphire)
        {
            UpdateItems();
        }
    }

    // A level of the cooldown or the duration changes every row's times.
    private void OnSkillChanged(SkillType skill) => UpdateItems();

    private void UpdateItems() => Array.ForEach(items, static item => item.UpdateData());
}
