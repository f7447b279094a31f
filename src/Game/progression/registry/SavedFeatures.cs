namespace Kelvanto.Manager;

/// <summary>
/// Every feature that the player's documents hold, in the order that sign-in loads them and play takes them over.
/// </summary>
public sealed class SavedFeatures(IReadOnlyList<ISavedFeature> features)
{
    /// <summary>The loading screen's share of sign-in that the features fill, after the user document.</summary>
    private const float FirstProgress = 0.05f;
    private const float LastProgress = 0.67f;

    public IReadOnlyList<ISavedFeature> All => features;

    /// <summary>Loads each feature in turn, and reports after each how far the player's documents have come.</summary>
    public async Task Load(PlayerDocuments documents, Action<float> progress)
    {
        for (var index = 0; index < features.Count; index++)
        {
            await features[index].Load(documents);
            progress(FirstProgress + ((LastProgress - FirstProgress) * (index + 1) / features.Count));
        }
    }

    public void TakeOver()
    {
        foreach (var feature in features)
        {
            feature.TakeOver();
        }
    }

    public void WriteBatches()
    {
        foreach (var feature in features)
        {
            feature.WriteBatches();
        }
    }

    public FirstDocuments FirstDocuments()
    {
        var documents = new FirstDocuments();
        foreach (var feature in features)
        {
            feature.AddFirstDocuments(documents);
        }

        return documents;
    }
}
