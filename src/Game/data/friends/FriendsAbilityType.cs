namespace Kelvanto.Enum;

/// <summary>What a companion's ability raises. The numbers are stored data.</summary>
public enum FriendsAbilityType
{
    IncreaseAttackExtra = 0,
    IncreaseCriticalExtra = 1,
    IncreaseSameGradeAttack = 2,
    IncreaseSameGradeCritical = 3,
    IncreaseAttack = 4,
    IncreaseCritical = 5,
    ReduceCoolTime = 6,
    IncreaseGrade6AttackSpeed = 7,
}
