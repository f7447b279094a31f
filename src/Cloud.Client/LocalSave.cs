namespace Blipdash.Cloud;

/// <summary>A save that this program keeps in a file of its own, from which a damaged one can be moved away.</summary>
/// <param name="File">Where the save is.</param>
/// <param name="IsDamaged">Whether the save was found damaged when it was last opened.</param>
/// <param name="SetAside">
/// Moves a damaged save aside, never deleting it, so that a new one is made in its place, and tells where it went. It
/// refuses a save that is sound.
/// </param>
public sealed record LocalSave(string File, Func<bool> IsDamaged, Func<string> SetAside);
