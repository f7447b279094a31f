namespace Kelvanto.Manager;

/// <summary>
/// What one paid draw gave, already stored. <paramref name="Asked"/> is the count that was paid for, which a retry
/// asks for again; <paramref name="Drawn"/> may hold fewer when too little was left to find.
/// </summary>
public sealed record DrawOutcome<T>(int Asked, IReadOnlyList<T> Drawn);

/// <summary>One companion of a search; it is new when the player did not have its kind before the search.</summary>
public sealed record DrawnCompanion(FriendsType Kind, bool IsNew)
{
    public FriendsGradeType Grade => FriendsConstants.Grade[Kind];
}
