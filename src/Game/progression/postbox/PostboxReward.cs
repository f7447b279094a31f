namespace Kelvanto.Manager;

/// <summary>A mail that has been claimed and paid, and only waits to be shown.</summary>
/// <param name="Mail">The mail as it was stored.</param>
/// <param name="Items">What was in it, if it was a package.</param>
public sealed record PostboxReward(FirestorePostBox Mail, IReadOnlyList<DrawItemData> Items)
{
    public PostboxType Kind => (PostboxType)Mail.Type;
}
