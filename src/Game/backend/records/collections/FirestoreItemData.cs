namespace Kelvanto.FB;

/// <summary>One sword, axe or ring of a player.</summary>
public sealed class FirestoreItemData
{
    /// <summary>The document's id.</summary>
    [NotStored]
    public string Id { get; set; } = "";

    /// <summary>The item's place in the table of its kind.</summary>
    public int Index { get; set; }

    public ulong Level { get; set; } = 1;

    /// <summary>Not yet obtained.</summary>
    public bool Locked { get; set; } = true;

    public ulong Count { get; set; }
}
