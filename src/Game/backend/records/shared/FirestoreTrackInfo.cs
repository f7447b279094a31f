namespace Kelvanto.FB;

/// <summary>The current track season: LeaderboardTrack/GameInfo.</summary>
public sealed class FirestoreTrackInfo
{
    public ulong SeasonNo { get; set; }

    public ulong SeasonUserCount { get; set; }
}
