namespace Kelvanto.Manager;

/// <summary>One opened chest of a palace-cellar run.</summary>
public sealed record PopupPalaceCellarChest(RewardGradeType Grade, PalaceCellarRewardType Currency, BigInteger Amount);
