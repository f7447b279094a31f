namespace Kelvanto.FB;

/// <summary>A companion that a player has found.</summary>
public sealed class FirestoreFriend
{
    public FirestoreFriend()
    {
    }

    public FirestoreFriend(FriendsType friendsType)
    {
        FriendsType = friendsType;
    }

    public FriendsType FriendsType { get; set; }

    public ulong Exp { get; set; }

    public ulong Level { get; set; }

    /// <summary>By slot number as decimal text, from "0".</summary>
    public Dictionary<string, FirestoreFriendAbility> Ability { get; set; } = [];

    /// <summary>Makes this a newly found companion with <paramref name="count"/> rolled abilities.</summary>
    public void InitializeAbility(int count)
    {
        Exp = 0;
        Level = 1;
        Ability = [];
        for (var slot = 0; slot < count; slot++)
        {
            var ability = new FirestoreFriendAbility();
            ability.SetRandomAbility();
            Ability[slot.ToString()] = ability;
        }
    }
}
