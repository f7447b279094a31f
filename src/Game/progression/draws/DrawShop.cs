namespace Kelvanto.Manager;

/// <summary>Every draw: companions, items and relics, each priced, paid, drawn and stored in one call.</summary>
public sealed class DrawShop : ManagerClass, ISingleton
{
    public DrawShop(Checkout checkout)
    {
        Companions = Add(new CompanionDraws(checkout));
        Items = Add(new ItemDraws(checkout));
        Relics = Add(new RelicDraws(checkout));
    }

    public CompanionDraws Companions { get; }

    public ItemDraws Items { get; }

    public RelicDraws Relics { get; }
}
