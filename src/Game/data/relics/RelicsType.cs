namespace Kelvanto.Enum;

/// <summary>The eight relics. The member names are stored data.</summary>
public enum RelicsType
{
    RelicsSword1 = 0,
    RelicsSword2 = 1,
    RelicsAxe1 = 2,
    RelicsAxe2 = 3,
    RelicsRing = 4,
    RelicsAmulet = 5,
    RelicsBoots = 6,
    RelicsDevilRing = 7,
}
