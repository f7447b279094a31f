/*
 * Holds what one companion's tile shows: the kind is fixed at construction, the grade is looked up
 * from it, and the level text changes only when UpdateLevel runs.
 */
namespace Kelvanto.MainScene;

/// <summary>One companion's tile.</summary>
public sealed class FriendItemModel
{
    public FriendItemModel(FriendsType type)
    {
        friendsType = type;
        // Fills LevelText at once, and has to follow the assignment above because it reads the
        // kind, and through it the grade.
        UpdateLevel();
    }

    public FriendsType friendsType { get; }

    public FriendsGradeType Grade => FriendsConstants.Grade[friendsType];

    public Bindable<string> LevelText { get; } = new("");

    /// <summary>The share of its cool-down that is still to run.</summary>
    public float CoolTimeLeft =>
        Grade == FriendsGradeType.Grade6
            ? 0
            : 1 - (Friends.GetFriendCoolTime(friendsType) / Friends.GetCoolTime(friendsType));

    private static FriendsManager Friends => ManagerController.Instance.friendsManager;

    public void UpdateLevel()
    {
        var level = Friends.GetFriendData(friendsType).level.Value;
        LevelText.Set(Formatters.LevelText(level, FriendsConstants.MaxLevel[Grade]));
    }
}
