namespace Kelvanto.FB;

/// <summary>One of a companion's ability slots.</summary>
public sealed class FirestoreFriendAbility
{
    /// <summary>The chance of each grade, from C to SSS.</summary>
    private static readonly float[] FirstRollChance = [0.30f, 0.25f, 0.21f, 0.19f, 0.04f, 0.01f];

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

    private void Roll(IReadOnlyList<FriendsAbilityType> candidates, ReadOnlySpan<float> gradeChance)
    {
        Type = candidates[World.Current.Random.Range(0, candidates.Count)];
        Grade = (FriendsAbilityGradeType)Util.GetPercentage(gradeChance);
    }
}
