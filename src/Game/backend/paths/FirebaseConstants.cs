namespace Kelvanto.FB;

/// <summary>Where a player's documents lie.</summary>
public static class FirebaseConstants
{
    /// <summary>The date that a record holds for something that has not happened yet.</summary>
    public static readonly DateTime NeverDate = new(2022, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static string GetUserCollectionPath(FirestoreUserCollectionType pathType, string uuid)
    {
        if (!System.Enum.IsDefined(pathType))
        {
            throw new ArgumentOutOfRangeException(nameof(pathType));
        }

        return $"{FirestoreCollectionType.Users}/{uuid}/{pathType}";
    }
}
