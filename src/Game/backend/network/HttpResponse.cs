namespace Kelvanto.FB;

/// <summary>The answer to a JSON POST.</summary>
public sealed record HttpResponse(bool result, string? message = null, string? error = null);
