using System.Globalization;

namespace Kelvanto.MainScene;

/// <summary>
/// One companion as a cell of the friends grid shows it, read from its record when the grid was laid out.
/// </summary>
public sealed record FriendCell(
    FriendsType Kind,
    bool IsOwned,
    bool IsNew,
    Sprite Picture,
    string LevelText,
    float ExpShare,
    string ExpText,
    bool CanLevelUp,
    bool IsOutOfReach,
    string OpenText,
    bool IsGrade6Locked)
{
    private const string LevelFormat = "Lv.{0}";

    public FriendsGradeType Grade => FriendsConstants.Grade[Kind];

    /// <summary>Reads a companion's record as it stands.</summary>
    /// <param name="isNew">Found since the panel was opened.</param>
    public static FriendCell Of(FriendData friend, bool isNew, bool isGrade5Owned)
    {
        var sprites = SpritesController.Instance;
        var level = friend.level.Value;
        var exp = friend.exp.Value;
        var next = FriendsConstants.GetNextLevelExp(friend.grade, level);
        var isOutOfReach = friend.GetOpenDistanceText().Length > 0;
        var cell = friend.isOpened
            ? new FriendCell(
                friend.type,
                IsOwned: true,
                isNew,
                sprites.GetOpenedFriendIcon(friend.grade, friend.type),
                string.Format(CultureInfo.InvariantCulture, LevelFormat, level),
                Share(exp, next),
                $"{exp}/{next}",
                CanLevelUp: exp >= next,
                IsOutOfReach: false,
                OpenText: "",
                IsGrade6Locked: false)
            : new FriendCell(
                friend.type,
                IsOwned: false,
                IsNew: false,
                sprites.GetClosedFriendIcon(friend.grade, friend.type),
                string.Format(CultureInfo.InvariantCulture, LevelFormat, 1),
                ExpShare: 0,
                ExpText: "",
                CanLevelUp: false,
                isOutOfReach,
                friend.GetOpenDistanceText(),
                IsGrade6Locked: !isOutOfReach && friend.grade == FriendsGradeType.Grade6 && !isGrade5Owned);
        return friend.IsMaxLevel()
            ? cell with { LevelText = MaxLevelText, ExpText = "-/-", ExpShare = 1, CanLevelUp = false }
            : cell;
    }

    private static string MaxLevelText => RichText.Colored(Theme.Mint, UIViewLanguageType.LevelAtMax.Text());

    // A companion not yet found is at level 0, whose need is 0: its bar is empty.
    private static float Share(ulong exp, ulong next) => next == 0 ? 0 : (float)exp / next;
}
