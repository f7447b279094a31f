namespace Kelvanto.Manager;

/// <summary>
/// A part of the game that keeps records in the player's documents. It is listed once, in
/// <see cref="SavedFeatures"/>, and sign-in, the start of play, the last save and sign-up each walk that list.
/// </summary>
public interface ISavedFeature
{
    /// <summary>
    /// Reads the feature's documents at sign-in, creating any that a player may lack. Play is not changed yet, and a
    /// second load replaces what the first one read, so a load that failed can simply be run again.
    /// </summary>
    /// <exception cref="CloudException">A read failed.</exception>
    Task Load(PlayerDocuments documents);

    /// <summary>Takes over what <see cref="Load"/> read, as play begins.</summary>
    void TakeOver();

    /// <summary>Writes at once whatever is waiting to be stored: the last save before a pause or the end.</summary>
    void WriteBatches();

    /// <summary>Adds the documents that a player who has just signed up starts with.</summary>
    void AddFirstDocuments(FirstDocuments documents);
}
