namespace Blipdash.Cloud;

/// <summary>
/// Something that is kept up to date. The service only says that it changed; the subscription then reads it again,
/// which is also all that it takes to catch up after a lost connection.
/// </summary>
/// <param name="Refresh">Watches under the given id, on the worker; returns any news for the main thread.</param>
/// <param name="OnError">Told, on the main thread, when the service ends the subscription.</param>
internal sealed record Subscription(Func<int, Action?> Refresh, Action<CloudException>? OnError);
