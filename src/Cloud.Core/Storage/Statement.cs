namespace Blipdash.Cloud.Core;

/// <summary>SQL whose values go in as the parameters $1, $2 and so on, never as text.</summary>
internal sealed record Statement(string Text, params object?[] Values);
