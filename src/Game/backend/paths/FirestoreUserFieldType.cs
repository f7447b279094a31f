namespace Kelvanto.Enum;

/// <summary>Fields of a player's document. The member names are stored names.</summary>
public enum FirestoreUserFieldType
{
    DailyReward = 0,
    Distance = 1,
}
