namespace Kelvanto.Manager;

/// <summary>What a delve explore run came to as it ended, for the explore's service to pay.</summary>
/// <param name="Distance">The depth played.</param>
/// <param name="StageIndex">Where the depth stood on its page, which sets the rubies and sapphires of its chests.</param>
/// <param name="ChestCount">The chests found.</param>
/// <param name="Pot">What the kills put in the pot, by currency.</param>
public sealed record ExploreRun(
    ulong Distance, int StageIndex, int ChestCount, IReadOnlyDictionary<CurrencyDataType, BigInteger> Pot);

/// <summary>What a delve explore run paid, stored already: its chests as they were rolled and the whole pot.</summary>
public sealed record ExploreResult(
    ExploreRun Run,
    IReadOnlyList<PopupDelveContentsReward> Chests,
    IReadOnlyDictionary<CurrencyDataType, BigInteger> Pot);
