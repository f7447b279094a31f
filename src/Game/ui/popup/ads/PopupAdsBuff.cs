/*
 * Presents the buff offers and starts the ad for the one chosen. Each slot reads its remaining
 * count and waiting time from AdmobManager, while the click checks the buff manager first.
 */
namespace Kelvanto.Popups;

/// <summary>Offers three timed buffs, each for one ad.</summary>
public sealed class PopupAdsBuff : Popup
{
    public IReadOnlyList<Slot> Slots { get; } =
        [new(AdmobType.DamageBuff), new(AdmobType.GoldBuff), new(AdmobType.ItemStoneBuff)];

    /// <summary>
    /// A buff still running gets a toast and no ad. The popup hides only if WatchAds returns true;
    /// otherwise it stays open for another choice.
    /// </summary>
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

    /// <summary>One buff's offer, as the ads count it.</summary>
    public sealed record Slot(AdmobType Type)
    {
        public Source<string> RemainText => Countdown.Map(countdown => countdown.CountText);

        public Source<string> CountdownText => Countdown.Map(countdown => countdown.WaitText);

        public Source<bool> IsAvailable => Countdown.Map(countdown => countdown.MayWatch);

        /// <summary>
        /// Asked for at each access, so creating the slots does not touch AdmobManager.
        /// </summary>
        private Source<AdCountdown> Countdown => AdmobManager.Instance.Countdown(Type);
    }
}
