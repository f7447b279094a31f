using static Kelvanto.Enum.FriendsAbilityType;

namespace Kelvanto.Data;

/// <summary>The balance of the companions: their kinds, grades, abilities and collections.</summary>
public static class FriendsConstants
{
    /// <summary>The most units of one kind below grade 6 that may be on the field at once.</summary>
    public const int MaxFriendsSummonCount = 3;

    /// <summary>The cap of a grade-6 companion's attack speed factor.</summary>
    public const float MaxGrade6Speed = 3;

    /// <summary>Kinds in a collection.</summary>
    public const int CollectionCount = 5;

    private const int KindNumbersPerGrade = 100;
    private const float WalkCyclePercentPerSpeed = 0.0625f;

    private static readonly FriendsType[] Kinds = System.Enum.GetValues<FriendsType>();

#pragma warning disable format
    private static readonly GradeRow[] Grades =
    [
        //                           exp   exp  ability max    levels per   attack
        //                           step  cap  slots   level  damage step  per level
        new(FriendsGradeType.Grade1, 6,    60,  1,      150,   5,           50),
        new(FriendsGradeType.Grade2, 5,    50,  2,      150,   5,           100),
        new(FriendsGradeType.Grade3, 4,    30,  3,      100,   5,           500),
        new(FriendsGradeType.Grade4, 3,    15,  4,      100,   5,           1000),
        new(FriendsGradeType.Grade5, 2,    10,  5,      50,    2,           2000),
        new(FriendsGradeType.Grade6, 1,    5,   5,      25,    1,           10000),
    ];
#pragma warning restore format

    public static IReadOnlyDictionary<FriendsGradeType, ulong> LevelUpMultiplier { get; } = ByGrade(row => row.ExpStep);

    public static IReadOnlyDictionary<FriendsGradeType, ulong> MaxLevelUpExp { get; } = ByGrade(row => row.ExpCap);

    public static IReadOnlyDictionary<FriendsGradeType, int> MaxAbilityCount { get; } = ByGrade(row => row.Slots);

    public static IReadOnlyDictionary<FriendsGradeType, uint> MaxLevel { get; } = ByGrade(row => row.MaxLevel);

    public static IReadOnlyDictionary<FriendsGradeType, uint> DamageMultiplierLevelThreshold { get; } =
        ByGrade(row => row.LevelsPerDamageStep);

    /// <summary>The number of each grade's first kind.</summary>
    public static IReadOnlyDictionary<FriendsGradeType, int> iconIndexOffset { get; } =
        ByGrade(row => ((int)row.Grade + 1) * KindNumbersPerGrade);

    public static IReadOnlyDictionary<FriendsType, FriendsGradeType> Grade { get; } =
        Kinds.ToDictionary(kind => kind, kind => (FriendsGradeType)(((int)kind / KindNumbersPerGrade) - 1));

    /// <summary>The distance from which a kind can be found.</summary>
    public static IReadOnlyDictionary<FriendsType, uint> OpenDistance { get; } =
        FriendKinds.Chargers.Select(row => (row.Kind, row.OpenDistance))
            .Concat(FriendKinds.Champions.Select(row => (row.Kind, row.OpenDistance)))
            .ToDictionary();

    /// <summary>Seconds between summons; 0 for grade 6.</summary>
    public static IReadOnlyDictionary<FriendsType, float> CoolTime { get; } =
        FriendKinds.Chargers.Select(row => (row.Kind, row.CoolTime))
            .Concat(FriendKinds.Champions.Select(row => (row.Kind, 0f)))
            .ToDictionary();

    /// <summary>Where the death effect shows, from the unit's feet. Grade 6 has none.</summary>
    public static IReadOnlyDictionary<FriendsType, Vector2> ExplosionPosition { get; } =
        FriendKinds.Chargers.ToDictionary(row => row.Kind, row => new Vector2(row.EffectX, row.EffectY));

    public static IReadOnlyDictionary<FriendsType, float> Grade6AttackRange { get; } =
        FriendKinds.Champions.ToDictionary(row => row.Kind, row => row.AttackRange);

#pragma warning disable format
    public static IReadOnlyDictionary<FriendsAbilityType, IReadOnlyList<ulong>> AbilityValue { get; } =
        new Dictionary<FriendsAbilityType, IReadOnlyList<ulong>>
        {
            //                              C   B   A   S   SS   SSS
            [IncreaseAttackExtra] =       [ 6, 14, 26, 42,  64,  111],
            [IncreaseCriticalExtra] =     [ 6,  8, 12, 18,  26,   42],
            [IncreaseSameGradeAttack] =   [ 3,  7, 13, 21,  32,   49],
            [IncreaseSameGradeCritical] = [ 3,  4,  6,  9,  13,   18],
            [IncreaseAttack] =            [10, 20, 30, 50, 100, 1000],
            [IncreaseCritical] =          [10, 20, 30, 50, 100, 1000],
            [ReduceCoolTime] =            [ 1,  3,  5, 10,  15,   20],
            [IncreaseGrade6AttackSpeed] = [ 1,  3,  5, 10,  15,   20],
        };
#pragma warning restore format

    /// <summary>The weights of the ability grades, C to SSS, in a re-roll.</summary>
    public static ReadOnlySpan<float> AbilityChance => [0.23f, 0.24f, 0.28f, 0.2f, 0.04f, 0.01f];

    /// <summary>Sapphires for a re-roll, by the number of locked slots.</summary>
    public static IReadOnlyList<ulong> ResetAbilityPrice { get; } = [5, 10, 20, 30, 50];

    /// <summary>The abilities that every roll can give.</summary>
    public static IReadOnlyList<FriendsAbilityType> RandomAbilityList { get; } =
    [
        IncreaseAttackExtra, IncreaseCriticalExtra, IncreaseSameGradeAttack, IncreaseSameGradeCritical,
        IncreaseAttack, IncreaseCritical,
    ];

    /// <summary>The abilities whose values are shown with a minus sign.</summary>
    public static IReadOnlyList<FriendsAbilityType> MinusSignAbility { get; } = [ReduceCoolTime];

    public static IReadOnlyDictionary<FriendsCollectionType, IReadOnlyList<FriendsType>> CollectionDictionary { get; } =
        FriendCollections.All.ToDictionary(row => row.Collection, row => row.Kinds);

    public static IReadOnlyDictionary<FriendsCollectionType, FriendsCollectionBuffType> CollectionBuffType { get; } =
        FriendCollections.All.ToDictionary(row => row.Collection, row => row.Bonus);

    public static IReadOnlyDictionary<FriendsCollectionType, ulong> CollectionBuffValue { get; } =
        FriendCollections.All.ToDictionary(row => row.Collection, row => row.Percent);

    public static int FriendsTotalCount() => Kinds.Length;

    /// <summary>The experience that it takes to leave a level.</summary>
    public static ulong GetNextLevelExp(FriendsGradeType grade, ulong level) =>
        Math.Min(level * LevelUpMultiplier[grade], MaxLevelUpExp[grade]);

    public static int GetAbilityCount(FriendsType kind) => MaxAbilityCount[Grade[kind]];

    /// <summary>The kind's place within its grade.</summary>
    public static int GetFriendsIndex(FriendsType kind, FriendsGradeType grade) => (int)kind - iconIndexOffset[grade];

    public static List<FriendsType> GetOpenedFriendsByDist(FriendsGradeType grade, ulong distance) =>
        [.. Kinds.Where(kind => Grade[kind] == grade && OpenDistance[kind] <= distance)];

    public static ulong GetLevelBuff(FriendsGradeType grade, ulong level) => level * Grades[(int)grade].AttackPerLevel;

    public static ulong GetDamageMultiplierByLevel(FriendsGradeType grade, ulong level) =>
        ((ulong)grade + 1) * ((level / DamageMultiplierLevelThreshold[grade]) + 1);

    /// <summary>A grade-6 companion is the same size at every level.</summary>
    public static float GetScaleByLevel(ulong level) => 1;

    public static float GetMoveAnimSpeed(float moveSpeed) =>
        (((moveSpeed - Constants.DEFAULT_SPEED) * WalkCyclePercentPerSpeed) + 100) / 100;

    public static ulong GetAbilityValue(FriendsAbilityType ability, FriendsAbilityGradeType grade, ulong level)
    {
        var value = AbilityValue[ability][(int)grade];
        return ability is ReduceCoolTime or IncreaseGrade6AttackSpeed ? value : level * value;
    }

    public static string GetAbilityPrefsName(FriendsType kind, int slot) => $"{kind}.Ability.{slot}.LockSlot";

    public static bool AbilityIsLock(FriendsType kind, int slot) =>
        World.Current.Preferences.GetBool(GetAbilityPrefsName(kind, slot));

    public static void SetAbilityLock(FriendsType kind, int slot, bool isLocked) =>
        World.Current.Preferences.SetBool(GetAbilityPrefsName(kind, slot), isLocked);

    public static string GetAbilityTitleText(FriendsAbilityType ability) => FriendAbilityTexts.Title(ability);

    public static string GetAbilityValueText(FriendsAbilityType ability, float value) =>
        FriendAbilityTexts.Value(ability, value);

    /// <summary>One line in the grade's colour, such as "[A] Attack +90%".</summary>
    public static string GetAbilityText(FriendsAbilityType ability, FriendsAbilityGradeType grade, ulong level)
    {
        var value = GetAbilityValueText(ability, GetAbilityValue(ability, grade, level));
        return $"<color={GetAbilityGradeTextColor(grade)}>[{grade}] {value}</color>";
    }

    public static string GetAbilityGradeTextColor(FriendsAbilityGradeType grade) =>
        GetFriendGradeTextColor((FriendsGradeType)grade);

    public static string GetFriendGradeTextColor(FriendsGradeType grade) =>
        GradeStyle.Hex(System.Enum.IsDefined(grade) ? (int)grade : 0);

    public static Color GetGradeTextColor(FriendsGradeType grade) =>
        System.Enum.IsDefined(grade) ? GradeStyle.Tint((int)grade) : Constants.BLACK_COLOR;

    public static string GetGradeText(FriendsGradeType grade) =>
        System.Enum.IsDefined(grade) ? GradeStyle.Name((int)grade) : "";

    /// <summary>Seconds that the draw reveal lingers on a companion of this grade.</summary>
    public static float GetEffectTimer(FriendsGradeType grade) => GradeStyle.EffectTimer((int)grade);

    private static Dictionary<FriendsGradeType, T> ByGrade<T>(Func<GradeRow, T> column) =>
        Grades.ToDictionary(row => row.Grade, column);

    private sealed record GradeRow(
        FriendsGradeType Grade,
        ulong ExpStep,
        ulong ExpCap,
        int Slots,
        uint MaxLevel,
        uint LevelsPerDamageStep,
        ulong AttackPerLevel);
}
