/*
 * Listens for rewarded ads and turns each reward into icons, sounds, toasts or a draw reveal. It
 * pays nothing itself. The checks in Show are independent, so a reward with several parts has each
 * of them shown.
 */
namespace Kelvanto.Popups;

/// <summary>Shows what an ad has paid: its buff's icon, the gain as a toast, or the reveal of its draw.</summary>
public sealed class AdRewardDisplay : Component
{
    private static PopupManager Popups => PopupManager.Instance;

    protected override void OnCreated() => Own(GameEventManager.Instance.Listen(GameEvents.AdRewarded, Show));

    private static void Show(AdReward reward)
    {
        if (reward.BuffSeconds > 0)
        {
            ModelController.Instance.mainViewModel.Skills.AddAdsBuffIcon(reward.Kind);
            SoundController.Instance.PlayEffect(AudioEffectType.UseSkill);
        }

        // Matches only when a currency is present, so a reward without one shows no gain.
        if (reward.Paid is ({ } type, var amount))
        {
            ShowGain(type, amount);
        }

        if (reward.Companions is { } companions)
        {
            DrawReveal.Companions(companions);
        }

        if (reward.Items is { } items)
        {
            DrawReveal.Items(AdmobConstants.DrawItemKind[reward.Kind], items);
        }
    }

    private static void ShowGain(CurrencyDataType type, BigInteger amount)
    {
        // Other currencies fit the ulong that the shared toast takes; the cast throws on a larger
        // amount. Gold stays a BigInteger and gets two notices instead, a sentence and a gain with
        // its icon.
        if (type != CurrencyDataType.Gold)
        {
            Popups.PopupMiddleCurrencyNotification(type, (ulong)amount);
            return;
        }

        var toast = UIViewLanguageType.PopupMiddleTextInGameGoldReward.Text(Formatters.UnitString(amount));
        Popups.PopupTextNotification(toast);
        Popups.PopupGoldNotification(amount);
    }
}
