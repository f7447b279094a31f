namespace Kelvanto.Manager;

/// <summary>What an ad has paid, and stored, for the display to show.</summary>
/// <param name="Kind">The ad that was watched.</param>
public sealed record AdReward(AdmobType Kind)
{
    /// <summary>Gems, or gold, that it added to a balance.</summary>
    public (CurrencyDataType Type, BigInteger Amount)? Paid { get; init; }

    /// <summary>The buff that it started, and for how many seconds.</summary>
    public int BuffSeconds { get; init; }

    public DrawOutcome<DrawnCompanion>? Companions { get; init; }

    public DrawOutcome<DrawItemData>? Items { get; init; }
}
