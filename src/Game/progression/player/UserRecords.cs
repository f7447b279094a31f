namespace Kelvanto.Manager;

/// <summary>What the user document holds that no manager owns: gold keys, skill slots and the distance path.</summary>
internal sealed class UserRecords
{
    public ulong GoldKey { get; set; }

    public Dictionary<int, bool> SkillSlots { get; } = [];

    public FirestoreDistancePath DistancePath { get; set; } = new();

    private static CurrencyManager Currency => ManagerController.Instance.currencyManager;

    public void AddGoldKeys(ulong amount) => SaveGoldKeys(GoldKey + amount);

    /// <summary>Adds keys that were bought, and stores them at once in one batch with the balance that paid.</summary>
    public void StoreBoughtGoldKeys(ulong amount)
    {
        GoldKey += amount;
        Currency.SaveWithUserField(nameof(FirestoreUserFormat.GoldKey), () => GoldKey);
    }

    public bool UseGoldKeys(ulong amount)
    {
        if (GoldKey < amount)
        {
            return false;
        }

        SaveGoldKeys(GoldKey - amount);
        return true;
    }

    /// <summary>Opens a slot that the distance has reached, and stores it on its own.</summary>
    public void UnlockSkillSlot(int index)
    {
        var store = FirebaseController.Instance.firestore;
        World.Current.MainThread.Run(
            () => store.UpdateField(Firestore.USER_DATABASE, store.uuid, SlotField(index), true));
        OpenSkillSlot(index);
    }

    /// <summary>Opens a slot that was bought, and stores it at once in one batch with the balance that paid.</summary>
    public void StoreBoughtSkillSlot(int index)
    {
        OpenSkillSlot(index);
        Currency.SaveWithUserField(SlotField(index), () => true);
    }

    /// <summary>
    /// Pays the next step of a lane when the player has reached it and it pays <paramref name="rubies"/>; anything
    /// else, such as a second press on a step just claimed, pays nothing. The claim and the balance are stored at once.
    /// </summary>
    public bool ClaimDistanceReward(ulong rubies, bool premium, ulong distance)
    {
        var claimed = premium ? DistancePath.PremiumReward : DistancePath.NormalReward;
        if (claimed >= DistancePathSteps.Count)
        {
            return false;
        }

        var step = (int)claimed;
        if (distance < DistancePathSteps.Distance(step) || rubies != DistancePathSteps.Reward(step, premium))
        {
            Refusals.Note($"[RewardDistancePath] step {step} of the {(premium ? "premium" : "normal")} lane "
                + $"does not pay {rubies} at {distance}");
            return false;
        }

        SoundController.Instance.PlayEffect(AudioEffectType.Reward);
        if (premium)
        {
            DistancePath.PremiumReward++;
        }
        else
        {
            DistancePath.NormalReward++;
        }

        Currency.PlusCurrency(CurrencyDataType.Ruby, rubies, "RewardDistancePath");
        PopupManager.Instance.PopupMiddleCurrencyNotification(CurrencyDataType.Ruby, rubies);
        var field = premium ? nameof(FirestoreDistancePath.PremiumReward) : nameof(FirestoreDistancePath.NormalReward);
        var path = $"{nameof(FirestoreUserFormat.DistancePath)}.{field}";

        // The step goes in one batch with the balance that it paid: a kill or a refusal keeps both or neither, so the
        // step can neither be claimed twice nor lose its rubies.
        Currency.SaveWithUserField(path, () => premium ? DistancePath.PremiumReward : DistancePath.NormalReward);
        LogController.Log(GameLogType.InGame, $"[RewardDistancePath] isPremium: {premium}, amount: {rubies} ");
        GameEventManager.Instance.SendEvent(GameEventType.ReceiveDistanceReward);
        return true;
    }

    /// <summary>The field of the user document that says whether a slot is open.</summary>
    private static string SlotField(int index) => $"{nameof(FirestoreUserFormat.ContentsSkillSlot)}.{index}";

    private void OpenSkillSlot(int index)
    {
        SkillSlots[index] = true;
        GameEventManager.Instance.SendEvent(GameEventType.UpdateContentSkillSlot);
    }

    private static void QueueUpdate(string field, object value) => FirestoreBatchController.Instance.AddUpdateBatch(
        FirebaseController.Instance.firestore.UserDocument, field, value);

    private void SaveGoldKeys(ulong count)
    {
        GoldKey = count;
        QueueUpdate(nameof(FirestoreUserFormat.GoldKey), count);
    }
}
