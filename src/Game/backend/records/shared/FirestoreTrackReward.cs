namespace Kelvanto.FB;

/// <summary>What one band of ranks wins at the end of a track season.</summary>
public sealed class FirestoreTrackReward
{
    public string RankText { get; set; } = "";

    public int Index { get; set; }

    public ulong Ruby { get; set; }

    public ulong ItemStone { get; set; }
}
