using Collection = Kelvanto.Enum.FirestoreUserCollectionType;

namespace Kelvanto.FB;

/// <summary>What a player starts with, gathered from the saved features for sign-up to write.</summary>
public sealed class FirstDocuments
{
    private readonly List<(InfoName Name, object Document)> info = [];
    private readonly List<(Collection Collection, object Document)> listed = [];

    public IReadOnlyList<(InfoName Name, object Document)> Info => info;

    /// <summary>Documents that go into a collection under new ids.</summary>
    public IReadOnlyList<(Collection Collection, object Document)> Listed => listed;

    /// <summary>A document of the "Info" collection, which only one feature may name.</summary>
    /// <exception cref="InvalidOperationException">Another feature has given a document of that name.</exception>
    public void Add(InfoName name, object document)
    {
        if (info.Exists(entry => entry.Name == name))
        {
            throw new InvalidOperationException($"Two saved features give a first \"{name}\" document.");
        }

        info.Add((name, document));
    }

    public void Add(Collection collection, object document) => listed.Add((collection, document));

    /// <summary>A map with one entry for each member of an enum, under the member's name.</summary>
    public static Dictionary<string, TValue> MapOf<TKey, TValue>(Func<TKey, TValue> valueOf)
        where TKey : struct, System.Enum => System.Enum.GetValues<TKey>().ToDictionary(key => key.ToString(), valueOf);
}
