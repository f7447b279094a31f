namespace Kelvanto.FB;

/// <summary>A player's four balances.</summary>
public sealed class FirestoreCurrency
{
    /// <summary>Decimal text, since gold outgrows every stored number.</summary>
    public string Gold { get; set; } = "0";

    public ulong Ruby { get; set; }

    public ulong Sapphire { get; set; }

    public ulong ItemStone { get; set; }

    /// <exception cref="FormatException">The text is unreadable. Taking 0 instead would overwrite it.</exception>
    public BigInteger ParseGold() => BigInteger.Parse(Gold);
}
