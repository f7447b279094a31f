namespace Kelvanto.MainScene;

/// <summary>A crew of five companions, whose bonus is the player's once all of them have been found.</summary>
public sealed record CrewItem(
    FriendsCollectionType Crew, string Title, string Value, bool IsComplete, CrewMember[] Members)
{
    public static CrewItem Of(FriendsCollectionType crew, FriendsManager friends)
    {
        var collection = friends.GetCollectionList(crew);
        return new CrewItem(
            crew,
            collection.GetTitleString(),
            collection.GetValueString(),
            collection.IsOpened(),
            [.. collection.friendsList.Select(kind => CrewMember.Of(kind, friends.IsOpenedFriends(kind)))]);
    }
}

/// <summary>A member of a crew, bright once found.</summary>
public sealed record CrewMember(FriendsType Kind, bool IsFound, Sprite Picture)
{
    public static CrewMember Of(FriendsType kind, bool isFound)
    {
        var grade = FriendsConstants.Grade[kind];
        var sprites = SpritesController.Instance;
        return new CrewMember(
            kind,
            isFound,
            isFound ? sprites.GetOpenedFriendIcon(grade, kind) : sprites.GetClosedFriendIcon(grade, kind));
    }
}
