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
        if (popupList.TryDequeue(out var reward))
        {
            LogController.Log(
                GameLogType.Postbox,
                $"[ShowPostboxQueue] Start PopupList Type: {reward.Kind} Count: {popupList.Count}");
            Show(reward);
        }
    }

    public void Show(PostboxReward reward)
    {
        if (reward.Mail.IsCurrencyReward())
        {
            LogController.Log(
                GameLogType.Postbox,
                $"[PopupCurrencyPostboxReward] Type: {reward.Kind}, Amount: {reward.Mail.Amount}");
        }

        SoundController.Instance.PlayEffect(AudioEffectType.Reward);
    }

    protected override void OnCreated() => Own(gameEventManager.Subscribe(OnGameEvent));

    private void OnGameEvent(GameEventType type, object? value)
    {
        if (type == GameEventType.CloseRewardPostboxPopup)
        {
            ShowPostboxQueue();
        }
    }
}
