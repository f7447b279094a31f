namespace Kelvanto.Track;

/// <summary>
/// Rolls a race's loadout: the top row from the player's own companions and opened items, the bottom row drawn by
/// grade from all of them. A bottom companion never has the top one's kind, and a player without the berserker gets
/// no bottom ring.
/// </summary>
public static class TrackLoadoutRoll
{
    /// <summary>The weights of grades 1 to 6 in the bottom draws.</summary>
    public static readonly float[] DrawRate = [0.373f, 0.328f, 0.17f, 0.094f, 0.03f, 0.005f];

    private const int StarsPerGrade = 5;

    private static readonly FriendsType[] AllFriends = System.Enum.GetValues<FriendsType>();

    private static ManagerController Managers => ManagerController.Instance;

    /// <summary>Fills the holder afresh.</summary>
    public static void Roll(ContentsGameController loadout)
    {
        loadout.Initialize();
        var friends = Managers.friendsManager;
        var mine = AllFriends.Where(friends.IsOpenedFriends).ToList();
        FriendsType? topKind = null;
        if (mine.Count > 0)
        {
            var top = friends.GetFriendData(World.Current.Random.Pick(mine));
            topKind = top.type;
            loadout.SetFriend(ContentsGameController.Top, top);
        }

        var grade = (FriendsGradeType)Util.GetPercentage(DrawRate);
        var candidates = AllFriends
            .Where(kind => kind != topKind && friends.GetFriendData(kind).grade == grade)
            .ToList();
        if (candidates.Count > 0)
        {
            loadout.SetFriend(
                ContentsGameController.Bottom, friends.GetFriendData(World.Current.Random.Pick(candidates)));
        }

        foreach (var kind in System.Enum.GetValues<ItemType>())
        {
            RollItems(loadout, kind);
        }
    }

    private static void RollItems(ContentsGameController loadout, ItemType kind)
    {
        var items = Managers.itemManager;
        var opened = Enumerable.Range(0, Constants.ITEM_COUNT).Where(index => items.IsOpened(kind, index)).ToList();
        if (opened.Count > 0)
        {
            loadout.SetItem(
                kind, ContentsGameController.Top, items.GetData(kind, World.Current.Random.Pick(opened)));
        }

        if (kind == ItemType.Ring && !Managers.playerManager.IsUnlockBerserker())
        {
            return;
        }

        var grade = Util.GetPercentage(DrawRate);
        var star = Util.GetPercentage(GameDatabase.Instance.starDrawRate);
        loadout.SetItem(kind, ContentsGameController.Bottom, items.GetData(kind, star + (StarsPerGrade * grade)));
    }
}
