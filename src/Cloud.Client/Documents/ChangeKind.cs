namespace Blipdash.Cloud;

/// <summary>What happened to a document that a listener watches.</summary>
public enum ChangeKind
{
    Added,
    Modified,
    Removed,
}
