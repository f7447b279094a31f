namespace Blipdash.Cloud.Protocol;

/// <summary>A document as it is kept and sent, in the form of <see cref="DocumentJson"/>.</summary>
public sealed record StoredDocument(string Path, string Json);
