namespace Kelvanto.Utils;

/// <summary>
/// The stored numbering of profile icons: the costumes, then the companions grade by grade. Other players' numbers
/// arrive unchecked, so one that is out of range counts as 0.
/// </summary>
internal static class PlayerIcons
{
    private static readonly CostumeType[] Costumes = System.Enum.GetValues<CostumeType>();
    private static readonly FriendsType[] Friends = System.Enum.GetValues<FriendsType>();

    public static int Count => Costumes.Length + Friends.Length;

    /// <summary>The companion of an icon, or null when the icon is a costume's.</summary>
    public static FriendsType? FriendAt(int index) =>
        index >= Costumes.Length && index < Count ? Friends[index - Costumes.Length] : null;

    public static CostumeType CostumeAt(int index) => Costumes[index >= 0 && index < Costumes.Length ? index : 0];
}
