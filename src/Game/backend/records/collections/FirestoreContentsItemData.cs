namespace Kelvanto.FB;

/// <summary>One of a player's palace-cellar items.</summary>
public sealed class FirestoreContentsItemData
{
    /// <summary>The document's id.</summary>
    [NotStored]
    public string Id { get; set; } = "";

    /// <summary>The value of its <see cref="ContentsItemEnum"/>.</summary>
    public int Index { get; set; }

    public ulong Level { get; set; } = 1;

    public ulong MultiplierLevel { get; set; } = 1;
}
