namespace Kelvanto.Manager;

/// <summary>Every family of power-ups, each priced, bought and stored by its own rules.</summary>
public sealed class PowerUpShop : ManagerClass
{
    public PowerUpShop(Checkout checkout)
    {
        Gold = Add(new GoldPowerUps(checkout));
        Ruby = Add(new RubyPowerUps(checkout));
        Costumes = Add(new CostumePowerUps(checkout));
        Companions = Add(new CompanionPowerUps(checkout));
    }

    public GoldPowerUps Gold { get; }

    public RubyPowerUps Ruby { get; }

    public CostumePowerUps Costumes { get; }

    public CompanionPowerUps Companions { get; }
}
