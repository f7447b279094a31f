/*
 * Queues the rewards of a mail claim and shows them one at a time. The Claimed event fills the
 * queue and shows the first; each CloseRewardPostboxPopup event then shows the next, until the
 * queue is empty and the event does nothing.
 */
namespace Kelvanto.Popups;

/// <summary>Shows claimed mails one after another. They are paid already, so one never shown is no loss.</summary>
internal sealed class PostboxPopups : Component
{
    private readonly Queue<PostboxReward> popupList = new();

    private static GameEventManager Events => GameEventManager.Instance;

    protected override void OnCreated()
    {
        Own(Events.Listen(PostboxClaims.Claimed, ShowAll));
        Own(Events.Listen(ShowPostboxQueue, GameEventType.CloseRewardPostboxPopup));
    }

    private void ShowAll(IReadOnlyList<PostboxReward> rewards)
    {
        // A new claim drops what an earlier one had not shown yet.
        popupList.Clear();
        foreach (var reward in rewards)
        {
            popupList.Enqueue(reward);
        }

        ShowPostboxQueue();
    }

    private void ShowPostboxQueue()
    {
        if (popupList.TryDequeue(out var reward))
        {
            // Count is taken after the dequeue, so the first of three rewards logs 2.
            LogController.Log(
                GameLogType.Postbox,
                $"[ShowPostboxQueue] Start PopupList Type: {reward.Kind} Count: {popupList.Count}");
            Show(reward);
        }
    }

    private static void Show(PostboxReward reward)
    {
        SoundController.Instance.PlayEffect(AudioEffectType.Reward);
        if (!reward.Mail.IsCurrencyReward())
        {
            DrawReveal.Package(reward);
            return;
        }

        var popup = CurrencyPopup(reward);
        // Closing is what advances the queue, so the action is set before the popup is shown.
        popup.buttonAction = () => Events.SendEvent(GameEventType.CloseRewardPostboxPopup);
        popup.Show();
    }

    private static PopupRewardCurrencyModel CurrencyPopup(PostboxReward reward)
    {
        LogController.Log(
            GameLogType.Postbox,
            $"[PopupCurrencyPostboxReward] Type: {reward.Kind}, Amount: {reward.Mail.Amount}");
        var popup = PopupManager.Instance.Fetch<PopupRewardCurrencyModel>();
        // The kind needs an entry in PostboxCurrencyType.
        popup.RewardCurrency(GameConstants.PostboxCurrencyType[reward.Kind], reward.Mail.Amount);
        return popup;
    }
}
