namespace Blipdash.Cloud.Protocol;

/// <summary>What a <see cref="Write"/> does to its document.</summary>
public enum WriteKind
{
    Set,
    Update,
    Delete,
}
