/*
 * Keys the rows of FriendCollections, from which FriendsConstants builds its lookups of kinds,
 * bonus and percentage by collection.
 */
namespace Kelvanto.Enum;

/// <summary>The collections of five companions.</summary>
public enum FriendsCollectionType
{
    Collection00 = 0,
    Collection01 = 1,
    Collection02 = 2,
    Collection03 = 3,
    Collection04 = 4,
    Collection05 = 5,
    Collection06 = 6,
    Collection07 = 7,
    Collection08 = 8,
    Collection09 = 9,
    Collection10 = 10,
}
