namespace Kelvanto.MainScene;

/// <summary>The companions that the player has, in order of kind; one met during play joins at the end.</summary>
public sealed class FriendsRoster : ManagerClass
{
    public BindableList<FriendItemModel> Summoned { get; } = [];

    /// <summary>Those of grade 6, which stay on the field.</summary>
    public BindableList<FriendItemModel> Champions { get; } = [];

    protected override void OnCreated()
    {
        friendsManager.GetOpenedFriendsList().ForEach(AddFriendCoolTimeItem);
        friendsManager.AddValueChangedEvent(OnUpdateFriendDataChangedEvent);
        Own(gameEventManager.Listen(GameEvents.FindNewFriend, AddFriendCoolTimeItem));
    }

    protected override void OnDestroyed() => friendsManager.DelValueChangedEvent(OnUpdateFriendDataChangedEvent);

    private void AddFriendCoolTimeItem(FriendsType type)
    {
        var item = new FriendItemModel(type);
        (item.Grade == FriendsGradeType.Grade6 ? Champions : Summoned).Add(item);
    }

    private void OnUpdateFriendDataChangedEvent(FriendsType type) =>
        Summoned.Concat(Champions).FirstOrDefault(item => item.friendsType == type)?.UpdateLevel();
}
