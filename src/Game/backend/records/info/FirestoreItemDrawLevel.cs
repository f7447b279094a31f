namespace Kelvanto.FB;

/// <summary>The level of each equipment draw.</summary>
public sealed class FirestoreItemDrawLevel
{
    public FirestoreItemDrawLevelData Sword { get; set; } = new();

    public FirestoreItemDrawLevelData Axe { get; set; } = new();

    public FirestoreItemDrawLevelData Ring { get; set; } = new();
}
