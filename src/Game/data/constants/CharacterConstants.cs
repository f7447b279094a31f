namespace Kelvanto.Data;

/// <summary>What a runner looks like in each costume.</summary>
public static class CharacterConstants
{
    /// <summary>The trigger that starts the costume's run animation.</summary>
    public static IReadOnlyDictionary<CostumeType, string> animation { get; } = new Dictionary<CostumeType, string>
    {
        [CostumeType.Blipdashner] = "Default",
        [CostumeType.BatMan] = "Batman",
        [CostumeType.Zombie] = "Zombie",
        [CostumeType.Tyrano] = "Tyrano",
        [CostumeType.RedKnight] = "RedKnight",
        [CostumeType.Shark] = "Shark",
    };
}
