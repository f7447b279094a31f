namespace Kelvanto.Enum;

/// <summary>The collections below a player's document. The member names are stored names.</summary>
public enum FirestoreUserCollectionType
{
    Friends = 0,
    Info = 2,
    ItemSwords = 3,
    ItemAxes = 4,
    ItemRings = 5,
    ContentsItem = 6,
    Postbox = 7,
}
