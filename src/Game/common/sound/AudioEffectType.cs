/*
 * Lists the sound effects; SoundController builds one source per member from its name, so renaming
 * a member changes the path of the sound that it asks for.
 */
namespace Kelvanto.Enum;

/// <summary>The sound effects. Each plays the sound "effects/" + its name.</summary>
public enum AudioEffectType
{
    Summon = 0,
    MonsterExplosion = 1,
    Hit = 2,
    PopupFrame = 3,
    GetGoldItemStone = 4,
    GetRubySapphireItemStone = 5,
    LevelUp = 6,
    Equip = 7,
    UIPopup = 8,
    UseSkill = 9,
    Reward = 10,
    ButtonClick = 11,
    RollFriendsAbility = 12,
    FailLevelUp = 13,
    GrimReaperAttack = 14,
    BabarianAttack = 15,
    BerserkerAttack = 16,
    MoveDistanceTeleport = 17,
    DwarfAttack = 18,
    OldLadyAttack = 19,
    DragonAttack = 20,
}
