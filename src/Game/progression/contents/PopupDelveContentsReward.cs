namespace Kelvanto.Manager;

/// <summary>One opened chest of a delve explore run.</summary>
public sealed record PopupDelveContentsReward(RewardGradeType grade, CurrencyDataType currency, BigInteger amount);
