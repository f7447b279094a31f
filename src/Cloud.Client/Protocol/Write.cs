namespace Blipdash.Cloud.Protocol;

/// <summary>One step of a commit. The fields are in the form of <see cref="DocumentJson"/>.</summary>
public sealed record Write(WriteKind Kind, string Path, string Json = "{}");
