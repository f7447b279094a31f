namespace Kelvanto.Manager;

/// <summary>
/// Where every purchase pays. A purchase asks it for the price and, in the same call, hands over and marks for saving
/// what was bought, so the balances and the goods go out in one batch and no quit can fall between them. A draw
/// works the same way: paid, drawn and stored in one call, its reveal only showing what was drawn.
/// </summary>
public sealed class Checkout : ManagerClass, ISingleton
{
    public bool Covers(CurrencyDataType currency, BigInteger price) => currency == CurrencyDataType.Gold
        ? currencyManager.GetGold() >= price
        : currencyManager.GetValue(currency) >= price;

    /// <summary>Whether the balance covers the price; when it does not, the player is told so.</summary>
    public bool Affords(CurrencyDataType currency, BigInteger price)
    {
        if (Covers(currency, price))
        {
            return true;
        }

        World.Get<PopupManager>().PopupNotEnoughCurrency(currency);
        return false;
    }

    /// <summary>
    /// Takes the price, or says that the balance is short and takes nothing. <paramref name="reason"/> is what the
    /// currency log gives; gold is spent without one.
    /// </summary>
    public bool TryPay(CurrencyDataType currency, BigInteger price, string reason)
    {
        if (!Affords(currency, price))
        {
            return false;
        }

        return currency == CurrencyDataType.Gold
            ? currencyManager.MinusGold(price)
            : currencyManager.MinusCurrency(currency, (ulong)price, reason);
    }
}
