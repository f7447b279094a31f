namespace Kelvanto.Enum;

/// <summary>How strong a companion's ability is. The numbers are stored data.</summary>
public enum FriendsAbilityGradeType
{
    C = 0,
    B = 1,
    A = 2,
    S = 3,
    SS = 4,
    SSS = 5,
}
