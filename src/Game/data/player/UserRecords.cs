/*
 * Keeps these values in memory and sends their changes to the user document. Gold keys and path
 * claims are queued as batched updates, while a skill slot goes out as a direct field update on
 * the main thread. Both events are sent after memory has changed, so listeners can read the new
 * state from here.
 */
namespace Kelvanto.Data;

/// <summary>What the user document holds that no manager owns: gold keys, skill slots and the distance path.</summary>
internal sealed class UserRecords
{
    public ulong GoldKey { get; set; }

    public Dictionary<int, bool> SkillSlots { get; } = [];

    public FirestoreDistancePath DistancePath { get; set; } = new();

    public void AddGoldKeys(ulong amount) => SaveGoldKeys(GoldKey + amount);

    public void UseGoldKeys(ulong amount)
    {
        // A spend above the balance changes nothing and gives the caller no sign of it. The check
        // also keeps the unsigned subtraction from wrapping.
        if (GoldKey >= amount)
        {
            SaveGoldKeys(GoldKey - amount);
        }
    }

    public void UnlockSkillSlot(int index)
    {
        SkillSlots[index] = true;
        World.Current.MainThread.Run(() => FirebaseController.Instance.firestore.UpdateField(
            nameof(FirestoreCollectionType.Users), PlayerDocuments.PlayerId, $"ContentsSkillSlot.{index}", true));
        GameEventManager.Instance.SendEvent(GameEventType.UpdateContentSkillSlot, 0);
    }

    public void ClaimDistanceReward(ulong rubies)
    {
        SoundController.Instance.PlayEffect(AudioEffectType.Reward);
        DistancePath.NormalReward++;
        ManagerController.Instance.currencyManager.PlusCurrency(CurrencyDataType.Ruby, rubies, "RewardDistancePath");
        PopupManager.Instance.PopupMiddleCurrencyNotification(CurrencyDataType.Ruby, rubies);
        // Adds one to the stored count, matching the increment made in memory above, where gold
        // keys store their whole new count instead.
        PlayerDocuments.QueueUserUpdate(new() { ["DistancePath.NormalReward"] = FieldValue.Increment(1) });
        LogController.Log(GameLogType.InGame, $"[RewardDistancePath] Amount: {rubies}");
        GameEventManager.Instance.SendEvent(GameEventType.ReceiveDistanceReward, 0);
    }

    private void SaveGoldKeys(ulong count)
    {
        GoldKey = count;
        PlayerDocuments.QueueUserUpdate(new() { [nameof(GoldKey)] = count });
    }
}
