namespace Kelvanto.Manager;

/// <summary>
/// The palace cellar's record: the day's tries, the levels cleared, the soul stones and the path rewards claimed.
/// Each change is made here and queued on the shared batch as a field of its document.
/// </summary>
public sealed class PalaceCellarData(FirestorePalaceCellarContents record) : IDailyTries
{
    private readonly Bindable<int> version = new(0);

    /// <summary>Changes with every change of the record, for the screens that show it.</summary>
    public Source<int> Version => version;

    public DateTime Date { get => record.Date; set => record.Date = value; }

    public ulong TryRemainCount { get => record.TryRemainCount; set => record.TryRemainCount = value; }

    /// <summary>Level k × 500 m is cleared when k is at most this.</summary>
    public ulong Completed => record.Completed;

    public ulong SoulStone => record.SoulStone;

    public ulong EpicSoulStone => record.EpicSoulStone;

    /// <summary>The path's rows claimed, in order from the first.</summary>
    public ulong NormalReward => record.NormalReward;

    private static DocumentRef Document =>
        FirebaseController.Instance.firestore.InfoDocument(FirestoreUserDocType.PalaceCellarDungeon);

    /// <summary>The stones that raise an item: epic ones for the ring, plain ones for the sword and the axe.</summary>
    public ulong GetItemLevelUpStone(ContentsItemEnum itemEnum) =>
        itemEnum == ContentsItemEnum.Ring0 ? EpicSoulStone : SoulStone;

    /// <summary>Pays from the item's stones; a price above them takes nothing.</summary>
    public bool ItemLevelUp(ContentsItemEnum itemEnum, ulong price)
    {
        var balance = GetItemLevelUpStone(itemEnum);
        if (balance < price)
        {
            return false;
        }

        if (itemEnum == ContentsItemEnum.Ring0)
        {
            SetEpicSoulStone(balance - price);
        }
        else
        {
            SetSoulStone(balance - price);
        }

        return true;
    }

    public bool ItemEnhance(ContentsItemEnum itemEnum, ulong price) => ItemLevelUp(itemEnum, price);

    public void AddSoulStone(ulong amount) => SetSoulStone(SoulStone + amount);

    public void AddEpicSoulStone(ulong amount) => SetEpicSoulStone(EpicSoulStone + amount);

    public void ClearStage()
    {
        record.Completed++;
        LogController.Log(GameLogType.InGame, $"[PalaceCellar] ClearStage, {record.Completed}");
        Queue(nameof(record.Completed), record.Completed);
    }

    public void ClaimNormalPath()
    {
        record.NormalReward++;
        Queue(nameof(record.NormalReward), record.NormalReward);
    }

    /// <summary>The page of levels to show first.</summary>
    public ulong GetCompletedIndex() => Math.Min(Completed / 5, GameContents.PalaceCellarMaxDistanceIndex);

    /// <summary>Takes one of the day's tries, if one is left; a gold-key entry finds none and takes nothing.</summary>
    public bool UseTry()
    {
        if (TryRemainCount == 0)
        {
            return false;
        }

        TryRemainCount--;
        FirestoreBatchController.Instance.AddUpdateBatch(Document, new Dictionary<string, object>
        {
            [nameof(record.Date)] = FieldValue.ServerTimestamp,
            [nameof(record.TryRemainCount)] = FieldValue.Increment(-1),
        });
        version.Set(version.Value + 1);
        return true;
    }

    private void Queue(string field, object value)
    {
        FirestoreBatchController.Instance.AddUpdateBatch(Document, field, value);
        version.Set(version.Value + 1);
    }

    private void SetSoulStone(ulong count)
    {
        record.SoulStone = count;
        Queue(nameof(record.SoulStone), count);
    }

    private void SetEpicSoulStone(ulong count)
    {
        record.EpicSoulStone = count;
        Queue(nameof(record.EpicSoulStone), count);
    }
}
