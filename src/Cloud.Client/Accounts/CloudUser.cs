namespace Blipdash.Cloud;

/// <summary>A signed-in account. A guest has no <paramref name="AccountName"/>.</summary>
public sealed record CloudUser(string Id, string? AccountName);
