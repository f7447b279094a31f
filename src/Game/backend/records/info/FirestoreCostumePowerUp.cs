namespace Kelvanto.FB;

/// <summary>The level of each costume; 0 for one not yet owned.</summary>
public sealed class FirestoreCostumePowerUp
{
    public ulong BlipdashnerLevel { get; set; } = 1;

    public ulong BatManLevel { get; set; }

    public ulong ZombieLevel { get; set; }

    public ulong TyranoLevel { get; set; }

    public ulong RedKnightLevel { get; set; }

    public ulong SharkLevel { get; set; }
}
