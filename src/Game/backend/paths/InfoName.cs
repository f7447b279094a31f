namespace Kelvanto.FB;

/// <summary>
/// The name of a document in a player's "Info" collection: one of <see cref="FirestoreUserDocType"/>, or one that a
/// feature declares in its own folder, so that a new feature's document needs no change here.
/// </summary>
public readonly record struct InfoName
{
    private readonly string name;

    public InfoName(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        this.name = name;
    }

    public static implicit operator InfoName(FirestoreUserDocType name) => new(name.ToString());

    /// <summary>The stored name, which is also the document's id.</summary>
    public override string ToString() => name;
}
