namespace Kelvanto;

/// <summary>What whoever publishes the game may set.</summary>
public sealed record GameOptions
{
    /// <summary>Where a player's mail to support goes. Empty hides the button.</summary>
    public string SupportAddress { get; init; } = "";

    /// <summary>The page where a newer version is to be had. Empty hides its buttons.</summary>
    public string StoreLink { get; init; } = "";
}
