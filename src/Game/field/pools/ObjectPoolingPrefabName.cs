/*
 * Names the pools that ObjectPoolingManager registers; a new name needs a registration there, or
 * CreateObject throws.
 */
namespace Kelvanto.Enum;

/// <summary>The pooled things of the field, other than monsters.</summary>
public enum ObjectPoolingPrefabName
{
    Blipdashner = 0,
    BlipdashnerBerserker = 1,
    ClickEffect = 2,
    SummonEffect = 3,
    MonsterDieEffect = 4,
    CharacterDieEffect = 5,
    FriendsDieEffect = 6,
    Gold = 7,
    ItemStone = 8,
    Chest = 9,
    CustomIconPrefab = 10,
    DamageText = 11,
    /// <summary>
    /// The manager loops over 12 to 16 and adds a grade's offset to this value, so these five stay
    /// consecutive and ascending.
    /// </summary>
    friendGrade1 = 12,
    friendGrade2 = 13,
    friendGrade3 = 14,
    friendGrade4 = 15,
    friendGrade5 = 16,
}
