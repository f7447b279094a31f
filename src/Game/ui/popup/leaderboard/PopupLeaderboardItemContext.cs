namespace Kelvanto.Popups;

/// <summary>One line of a leaderboard.</summary>
/// <param name="NameText">The player's name, as they typed it.</param>
/// <param name="IconIndex">Their profile icon.</param>
/// <param name="DistanceText">What the board ranks by, formatted.</param>
/// <param name="Rank">From 1; <see cref="Unranked"/> for a player who is not on the board.</param>
/// <param name="MeActive">Whether it is the player's own.</param>
public sealed record PopupLeaderboardItemContext(
    string NameText, int IconIndex, string DistanceText, int Rank, bool MeActive)
{
    public const int Unranked = -1;

    public bool HasTrophy => Rank is >= 1 and <= 3;

    public string RankText => Rank == Unranked ? "-" : $"{Rank}";
}
