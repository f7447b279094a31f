/*
 * Carries one player's identity, result and season as plain data.
 */
namespace Kelvanto.FB;

/// <summary>One player's entry on a track board.</summary>
public sealed class FirestoreTrackUserInfo
{
    public string UUID { get; set; } = "";

    public string Name { get; set; } = "";

    public ulong Distance { get; set; }

    public int IconIndex { get; set; }

    /// <summary>Seconds raced.</summary>
    public double Duration { get; set; }

    public ulong SeasonNo { get; set; }

    public ulong TrackPoint { get; set; }

    /// <summary>
    /// Left out of the stored entry, so it stays 0 until code sets it.
    /// </summary>
    [NotStored]
    public int Rank { get; set; }
}
