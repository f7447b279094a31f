namespace Kelvanto.Popups;

/// <summary>Offers three timed buffs, each for one ad.</summary>
public sealed class PopupAdsBuff : Popup
{
    private const double RefreshSeconds = 0.25;

    public IReadOnlyList<Slot> Slots { get; } =
        [new(AdmobType.DamageBuff), new(AdmobType.GoldBuff), new(AdmobType.ItemStoneBuff)];

    public void ClickWatchAds(AdmobType type)
    {
        if (ManagerController.Instance.buffManager.IsOnTimerBuff(AdmobConstants.BuffType[type]))
        {
            PopupManager.Instance.PopupTextNotification(UIViewLanguageType.PopupAdsBuffItemWarnAlreadyUseText.Text());
        }
        else if (AdmobManager.Instance.WatchAds(type))
        {
            Hide();
        }
    }

    protected override Widget CreateView() => new PopupAdsBuffView(this);

    protected override void OnEnabled()
    {
        RefreshSlots();
        Every(RefreshSeconds, RefreshSeconds, RefreshSlots);
    }

    private void RefreshSlots()
    {
        var ads = AdmobManager.Instance;
        foreach (var slot in Slots)
        {
            var wait = ads.GetRemainSeconds(slot.Type);
            slot.RemainText.Set($"{ads.GetUseRemain(slot.Type)}/{AdmobConstants.MaxAdsWatch[slot.Type]}");
            slot.CountdownText.Set(wait > 0 ? Util.GetRemainTimeStr(wait) : "");
            slot.IsAvailable.Set(ads.MayWatch(slot.Type));
        }
    }

    public sealed record Slot(AdmobType Type)
    {
        public Bindable<string> RemainText { get; } = new("");

        public Bindable<string> CountdownText { get; } = new("");

        public Bindable<bool> IsAvailable { get; } = new(false);
    }
}
