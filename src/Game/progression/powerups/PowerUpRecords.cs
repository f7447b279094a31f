namespace Kelvanto.Manager;

/// <summary>What the power-up records do with the store and the buffs, which they only describe.</summary>
public static class PowerUpRecords
{
    /// <summary>Adds the update of every level to a batch, which stays the caller's to commit.</summary>
    public static void UpdateData<TKind>(this PowerUpLevels<TKind> levels, WriteBatch batch)
        where TKind : struct, System.Enum =>
        batch.Update(FirebaseController.Instance.firestore.InfoDocument(levels.Document), levels.Fields());

    /// <summary>Gives the buff of every costume, worn or not. A costume without a level adds 0.</summary>
    public static void InitializeBuff(this CostumeLevel costumes)
    {
        foreach (var kind in CostumeLevel.MaxLevel.Keys)
        {
            costumes.AddCostumeBuff(kind);
        }
    }

    public static void AddCostumeBuff(this CostumeLevel costumes, CostumeType kind)
    {
        if (costumes.BuffOf(kind) is { } given)
        {
            ManagerController.Instance.buffManager.AddBuff(given.Buff, given.Value);
        }
    }

    public static void RemoveCostumeBuff(this CostumeLevel costumes, CostumeType kind)
    {
        if (costumes.BuffOf(kind) is { } given)
        {
            ManagerController.Instance.buffManager.RemoveBuff(given.Buff, given.Value);
        }
    }
}
