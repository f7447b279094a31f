using static Kelvanto.Enum.SkillType;

namespace Kelvanto.Data;

/// <summary>The balance of the skills, and what opens the later dungeon skill slots.</summary>
public static class SkillConstants
{
    private const ulong BerserkerSummonAtMaxLevel = 50;
    private const string Gain = "<color=#FFA000>";
    private const string Cut = "<color=#FF5500>";

#pragma warning disable format
    private static readonly SkillRow[] Skills =
    [
        //                                active rest base max  icon      buff
        new(Cooltime,                     3,     3,   3,   100, null,     null),
        new(Duration,                     3,     3,   3,   100, null,     null),
        new(GoldBoost,                    300,   600, 50,  50,  "Yellow", BuffDataType.EarningGold),
        new(AttackBoost,                  60,    325, 50,  50,  "Blue",   BuffDataType.AttackValue),
        new(SpeedBoost,                   45,    455, 30,  20,  "Green",  BuffDataType.Speed),
        new(CriticalBoost,                60,    320, 50,  50,  "Blue",   BuffDataType.CriticalValue),
        new(Teleport,                     40,    515, 17,  30,  "Blue",   null),
        new(FriendsAttackBoost,           60,    315, 50,  50,  "Blue",   BuffDataType.FriendsAttackValue),
        new(FriendsCooltimeReducer,       90,    342, 5,   30,  "Red",    BuffDataType.ReduceFriendsCoolTime),
        new(DoubleTouch,                  35,    358, 2,   30,  "Red",    null),
        new(BerserkerSummonBoost,         45,    349, 10,  30,  "Yellow", BuffDataType.BerserkerSummonChance),
        new(BerserkerAttackBoost,         45,    450, 100, 50,  "Blue",   BuffDataType.BerserkerAttackValue),
        new(HoldScreen,                   30,    500, 100, 1,   "Yellow", null),
        new(Grade6FriendAttackSpeedBoost, 45,    455, 30,  30,  "Red",    BuffDataType.Grade6FriendsAttackSpeed),
    ];
#pragma warning restore format

    public static IReadOnlyDictionary<SkillType, ulong> BaseDuration { get; } = BySkill(row => row.ActiveSeconds);

    public static IReadOnlyDictionary<SkillType, ulong> BaseCooltime { get; } = BySkill(row => row.RestSeconds);

    public static IReadOnlyDictionary<SkillType, ulong> skillBaseValue { get; } = BySkill(row => row.BaseValue);

    public static IReadOnlyDictionary<SkillType, ulong> MaxLevel { get; } = BySkill(row => row.MaxLevel);

    /// <summary>The animation of a running skill's icon. The passive skills have none.</summary>
    public static IReadOnlyDictionary<SkillType, string> skillAnimationColor { get; } =
        Skills.Where(row => row.Icon is not null).ToDictionary(row => row.Skill, row => row.Icon!);

    /// <summary>The counter that a running skill adds its value to, for the skills that work that way.</summary>
    public static IReadOnlyDictionary<SkillType, BuffDataType> MapBuffDataType { get; } =
        Skills.Where(row => row.Buff is not null).ToDictionary(row => row.Skill, row => row.Buff!.Value);

    /// <summary>The first dungeon skill slot that starts closed; those before it are open from sign-up.</summary>
    public const int FirstClosableSlot = 3;

    /// <summary>The distances at which the slots after the first three open by themselves.</summary>
    public static IReadOnlyList<ulong> OpenSkillSlotThreshold { get; } = [400, 800, 1100, 1400, 2200, 3500];

    /// <summary>Sapphires to open those slots sooner.</summary>
    public static IReadOnlyList<ulong> OpenSkillSlotPrice { get; } = [1000, 2000, 5000, 10000, 25000, 30000];

    /// <summary>The distance at which a closed slot opens by itself.</summary>
    public static ulong SlotOpenDistance(int slot) => OpenSkillSlotThreshold[slot - FirstClosableSlot];

    /// <summary>The sapphires that open a closed slot before its distance.</summary>
    public static ulong SlotPrice(int slot) => OpenSkillSlotPrice[slot - FirstClosableSlot];

    /// <summary>Whether the skill has a button and runs for a time; the first two only change the others.</summary>
    public static bool IsTimed(SkillType skill) => skill > Duration;

    public static ulong GetValue(SkillType skill, ulong level)
    {
        var baseValue = skillBaseValue.GetValueOrDefault(skill);
        return skill switch
        {
            Cooltime or Duration => baseValue * level,
            GoldBoost or AttackBoost => baseValue + (10 * level) - 10,
            SpeedBoost or Grade6FriendAttackSpeedBoost => baseValue + (2 * level),
            CriticalBoost => baseValue + (5 * level),
            FriendsAttackBoost or BerserkerAttackBoost => baseValue + (10 * level),
            BerserkerSummonBoost when level == MaxLevel[skill] => BerserkerSummonAtMaxLevel,
            BerserkerSummonBoost or Teleport or FriendsCooltimeReducer or DoubleTouch => baseValue + level,
            HoldScreen => baseValue,
            _ => 0,
        };
    }

    /// <summary>The price of leaving a level: rubies for the passive skills, sapphires for the others.</summary>
    public static ulong LevelUpPrice(SkillType skill, ulong level) => skill switch
    {
        Cooltime or Duration => (100 * level) + 100,
        HoldScreen => 1000,
        _ => (10 * level) + 10,
    };

    public static string GetValueText(SkillType skill, string value) => skill switch
    {
        Cooltime => $"{Cut}-{value}{Unit(UIViewLanguageType.SkillSecondsUnit.Text(), size: 45)}",
        Duration => $"{Gain}+{value}{Unit(UIViewLanguageType.SkillSecondsUnit.Text(), size: 45)}",
        Teleport => $"{Gain}+{value}{Unit("")}",
        FriendsCooltimeReducer => $"{Cut}-{value}{Unit("%")}",
        DoubleTouch => $"{Gain}x{value}{Unit("")}",
        _ when MapBuffDataType.ContainsKey(skill) => $"{Gain}+{value}{Unit("%")}",
        _ => "",
    };

    private static string Unit(string unit, int size = 55) =>
        $"</color><color=white><size={size}>{unit}</size></color>";

    private static Dictionary<SkillType, ulong> BySkill(Func<SkillRow, ulong> column) =>
        Skills.ToDictionary(row => row.Skill, column);

    private sealed record SkillRow(
        SkillType Skill,
        ulong ActiveSeconds,
        ulong RestSeconds,
        ulong BaseValue,
        ulong MaxLevel,
        string? Icon,
        BuffDataType? Buff);
}
