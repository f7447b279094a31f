namespace Blipdash.Cloud;

/// <summary>One difference between two snapshots. A removed document is given as it was last seen.</summary>
public sealed record DocumentChange(ChangeKind Kind, DocumentSnapshot Document);
