namespace Kelvanto.FB;

/// <summary>The stored state of one relic.</summary>
public sealed class FirestoreRelics
{
    /// <summary>The value of its <see cref="RelicsType"/>.</summary>
    public int Type { get; set; }

    public ulong Level { get; set; }

    public ulong Exp { get; set; }
}
