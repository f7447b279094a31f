namespace Kelvanto.Data;

/// <summary>The player's roster: a record for every kind of companion, and the summon timers.</summary>
public sealed class FriendsData
{
    public event Action<FriendsType>? OnValueChanged;

    public Dictionary<FriendsType, FriendData> data { get; } = [];

    /// <summary>Seconds since each kind was last summoned.</summary>
    public Dictionary<FriendsType, float> summonTimer { get; } = [];

    /// <summary>The found kinds below grade 6, whose summon timers run.</summary>
    public HashSet<FriendsType> summonFriendsList { get; } = [];

    public HashSet<FriendsType> openedFriendsList { get; } = [];

    public FriendData GetFriendData(FriendsType type) => data[type];

    /// <summary>The stored form of a kind that has just been found, with its first abilities rolled.</summary>
    public FirestoreFriend GetNewFriendData(FriendsType type)
    {
        LogController.Log(GameLogType.Friends, $"[GetNewFriendData] Type: {type}");
        var stored = new FirestoreFriend(type);
        stored.InitializeAbility(FriendsConstants.GetAbilityCount(type));
        return stored;
    }

    /// <summary>Puts a record into the roster, in place of any other of its kind.</summary>
    public void AddFriends(FriendData friend)
    {
        data[friend.type] = friend;
        if (friend.isOpened)
        {
            openedFriendsList.Add(friend.type);
            if (friend.grade != FriendsGradeType.Grade6)
            {
                ResetCoolTimer(friend.type);
                summonFriendsList.Add(friend.type);
            }
        }

        OnValueChanged?.Invoke(friend.type);
    }

    public void ResetCoolTimer(FriendsType type) => summonTimer[type] = 0;

    public void AddExp(FriendsType type, ulong amount)
    {
        data[type].AddExp(amount);
        OnValueChanged?.Invoke(type);
    }

    /// <summary>Raises a kind by one level, if its experience allows.</summary>
    public bool LevelUp(FriendsType type)
    {
        var friend = data[type];
        if (!friend.LevelUp(FriendsConstants.GetNextLevelExp(friend.grade, friend.level.Value)))
        {
            return false;
        }

        LogController.Log(GameLogType.Friends, $"[LevelUp] Type: {type} Level: {friend.level.Value}");
        OnValueChanged?.Invoke(type);
        return true;
    }
}
