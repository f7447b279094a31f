namespace Kelvanto.Manager;

/// <summary>What a palace-cellar run came to as it ended, for the cellar's service to pay.</summary>
/// <param name="Distance">The level, in metres.</param>
/// <param name="IsHidden">Whether the entry found the hidden boss.</param>
/// <param name="Clear">Whether the boss fell.</param>
/// <param name="KillGold">The kills' gold, five times their worth.</param>
/// <param name="KillItemStones">The kills' item stones, five times their worth.</param>
/// <param name="ChestCount">The chests found, the boss's three with them.</param>
/// <param name="BarsLeft">The hidden boss's bars still standing.</param>
public sealed record CellarRun(
    ulong Distance,
    bool IsHidden,
    bool Clear,
    BigInteger KillGold,
    BigInteger KillItemStones,
    int ChestCount,
    ulong BarsLeft);

/// <summary>
/// What a palace-cellar run paid, stored already: its chests as they were rolled, its totals, and whether the level
/// was cleared by it. Its result only shows it.
/// </summary>
public sealed record CellarResult(
    CellarRun Run,
    IReadOnlyList<PopupPalaceCellarChest> Chests,
    IReadOnlyDictionary<PalaceCellarRewardType, BigInteger> Rewards,
    bool IsLevelCleared)
{
    /// <summary>The epic soul stones of a hidden run.</summary>
    public BigInteger EpicSoulStones => Rewards.GetValueOrDefault(PalaceCellarRewardType.EpicSoulStone);

    /// <summary>What the kills paid, which the result shows as the run is left.</summary>
    public IReadOnlyDictionary<CurrencyDataType, BigInteger> Kills => new Dictionary<CurrencyDataType, BigInteger>
    {
        [CurrencyDataType.Gold] = Run.KillGold,
        [CurrencyDataType.ItemStone] = Run.KillItemStones,
    };

    /// <summary>The run's whole total of a kind: the kills' with what the chests or the boss held.</summary>
    public BigInteger Total(PalaceCellarRewardType type) => KillTotal(type) + Rewards.GetValueOrDefault(type);

    /// <summary>The kills' share of a kind, all that the result shows before its chests open.</summary>
    public BigInteger KillTotal(PalaceCellarRewardType type) => type switch
    {
        PalaceCellarRewardType.Gold => Run.KillGold,
        PalaceCellarRewardType.ItemStone => Run.KillItemStones,
        PalaceCellarRewardType.SoulStone or PalaceCellarRewardType.EpicSoulStone or PalaceCellarRewardType.GoldKey =>
            BigInteger.Zero,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}

/// <summary>How a way into the cellar went.</summary>
public enum CellarAdmission
{
    /// <summary>Nothing was taken: the level is shut, or the balance is short.</summary>
    Refused,

    /// <summary>The day's tries are spent; a gold key can pay instead.</summary>
    NeedsKey,

    /// <summary>The run may start; what its entry cost is paid and stored.</summary>
    Admitted,
}

/// <summary>Where a row of the cellar's path stands.</summary>
public enum PathRowState
{
    /// <summary>Its level is not cleared yet.</summary>
    Locked,

    /// <summary>Its level is cleared, and the rows before it are to be claimed first.</summary>
    Waiting,

    Claimable,

    Claimed,
}
