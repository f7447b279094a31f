/*
 * Keeps paid rewards in arrival order and opens them one at a time. ShowPostboxQueue takes the
 * first; the button of a currency popup sends CloseRewardPostboxPopup, and the listener from
 * OnCreated answers by taking the next.
 */
namespace Kelvanto.Manager;

/// <summary>Shows claimed mails one after another. They are paid already, so one never shown is no loss.</summary>
internal sealed class PostboxPopups : ManagerClass
{
    private readonly Queue<PostboxReward> popupList = new();

    public int Count => popupList.Count;

    public void Clear() => popupList.Clear();

    public void Enqueue(PostboxReward reward) => popupList.Enqueue(reward);

    public void ShowPostboxQueue()
    {
        // An empty queue ends the chain, so closing a reward that went straight to Show opens
        // nothing more.
        if (popupList.TryDequeue(out var reward))
        {
            // Count is read after the dequeue: the first of three rewards logs 2.
            LogController.Log(
                GameLogType.Postbox,
                $"[ShowPostboxQueue] Start PopupList Type: {reward.Kind} Count: {popupList.Count}");
            Show(reward);
        }
    }

    public void Show(PostboxReward reward)
    {
        SoundController.Instance.PlayEffect(AudioEffectType.Reward);
        if (!reward.Mail.IsCurrencyReward())
        {
            DrawReveal.Package(reward);
            return;
        }

        var popup = CurrencyPopup(reward);
        popup.buttonAction = () => gameEventManager.SendEvent(GameEventType.CloseRewardPostboxPopup);
        popup.Show();
    }

    protected override void OnCreated() => Own(gameEventManager.Listen(ShowPostboxQueue, GameEventType.CloseRewardPostboxPopup));

    private static PopupRewardCurrencyModel CurrencyPopup(PostboxReward reward)
    {
        LogController.Log(
            GameLogType.Postbox,
            $"[PopupCurrencyPostboxReward] Type: {reward.Kind}, Amount: {reward.Mail.Amount}");
        var popup = PopupManager.Instance.Fetch<PopupRewardCurrencyModel>();
        // The indexer throws on a missing key, so each kind that passes IsCurrencyReward needs an
        // entry in this table.
        popup.RewardCurrency(GameConstants.PostboxCurrencyType[reward.Kind], reward.Mail.Amount);
        return popup;
    }
}
