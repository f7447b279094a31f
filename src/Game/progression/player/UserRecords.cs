namespace Kelvanto.Manager;

/// <summary>What the user document holds that no manager owns: gold keys, skill slots and the distance path.</summary>
internal sealed class UserRecords
{
    public ulong GoldKey { get; set; }

    public Dictionary<int, bool> SkillSlots { get; } = [];

    public FirestoreDistancePath DistancePath { get; set; } = new();

    public void AddGoldKeys(ulong amount) => SaveGoldKeys(GoldKey + amount);

    public void UseGoldKeys(ulong amount)
    {
        if (GoldKey >= amount)
        {
            SaveGoldKeys(GoldKey - amount);
        }
    }

    public void UnlockSkillSlot(int index)
    {
        SkillSlots[index] = true;
        var store = FirebaseController.Instance.firestore;
        World.Current.MainThread.Run(
            () => store.UpdateField(Firestore.USER_DATABASE, store.uuid, $"ContentsSkillSlot.{index}", true));
        GameEventManager.Instance.SendEvent(GameEventType.UpdateContentSkillSlot);
    }

    public void ClaimDistanceReward(ulong rubies)
    {
        SoundController.Instance.PlayEffect(AudioEffectType.Reward);
        DistancePath.NormalReward++;
        ManagerController.Instance.currencyManager.PlusCurrency(CurrencyDataType.Ruby, rubies, "RewardDistancePath");
        PopupManager.Instance.PopupMiddleCurrencyNotification(CurrencyDataType.Ruby, rubies);
        QueueUpdate("DistancePath.NormalReward", FieldValue.Increment(1));
        LogController.Log(GameLogType.InGame, $"[RewardDistancePath] Amount: {rubies}");
        GameEventManager.Instance.SendEvent(GameEventType.ReceiveDistanceReward);
    }

    private static void QueueUpdate(string field, object value) => FirestoreBatchController.Instance.AddUpdateBatch(
        FirebaseController.Instance.firestore.UserDocument, field, value);

    private void SaveGoldKeys(ulong count)
    {
        GoldKey = count;
        QueueUpdate(nameof(FirestoreUserFormat.GoldKey), count);
    }
}
