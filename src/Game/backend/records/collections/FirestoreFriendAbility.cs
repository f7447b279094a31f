namespace Kelvanto.FB;

/// <summary>One of a companion's ability slots.</summary>
public sealed class FirestoreFriendAbility
{
    //                                                    C     B     A     S     SS    SSS
    private static readonly double[] FirstRollChance = [0.30, 0.25, 0.21, 0.19, 0.04, 0.01];

    public FirestoreFriendAbility()
    {
    }

    public FirestoreFriendAbility(FriendsAbilityType type, FriendsAbilityGradeType grade)
    {
        Type = type;
        Grade = grade;
    }

    public FriendsAbilityType Type { get; set; }

    public FriendsAbilityGradeType Grade { get; set; }

    /// <summary>The player keeps this slot out of re-rolls.</summary>
    [NotStored]
    public bool ChangeLock { get; set; }

    /// <summary>The roll of a newly found companion.</summary>
    public void SetRandomAbility() => Roll(FriendsConstants.RandomAbilityList, FirstRollChance);

    /// <summary>A re-roll, which can also give the grade's special ability to a companion that lacks it.</summary>
    public void SetRandomAbility(IEnumerable<FriendsAbilityType> owned, FriendsGradeType grade)
    {
        var special = grade == FriendsGradeType.Grade6
            ? FriendsAbilityType.IncreaseGrade6AttackSpeed
            : FriendsAbilityType.ReduceCoolTime;
        List<FriendsAbilityType> candidates = [.. FriendsConstants.RandomAbilityList];
        if (!owned.Contains(special))
        {
            candidates.Add(special);
        }

        Roll(candidates, FriendsConstants.AbilityChance);
    }

    public double GetValue(ulong level) => FriendsConstants.GetAbilityValue(Type, Grade, level);

    private void Roll(IReadOnlyList<FriendsAbilityType> candidates, IReadOnlyList<double> gradeChance)
    {
        Type = candidates[World.Current.Random.Range(0, candidates.Count)];
        Grade = (FriendsAbilityGradeType)Util.GetPercentage(gradeChance);
    }
}
