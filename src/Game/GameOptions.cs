namespace Kelvanto;

/// <summary>What whoever publishes the game may set.</summary>
public sealed record GameOptions
{
    /// <summary>Where a player's mail to support goes.</summary>
    public string SupportAddress { get; init; } = "support@blipdash.example";

    /// <summary>The page where a newer version is to be had.</summary>
    public string StoreLink { get; init; } = "https://blipdash.example/download";
}
