/*
 * Sends a JSON text with the current token and turns the reply into an HttpResponse. An unreadable
 * reply becomes a failed result, while a CloudException from the request passes to the caller.
 */
using System.Text.Json;

namespace Kelvanto.FB;

/// <summary>Posts JSON to the service's endpoints as the signed-in player.</summary>
public sealed class NetworkController(Functions functions) : Component, ISingleton
{
    public static NetworkController Instance => World.Current.Get<NetworkController>();

    internal string? token { get; set; }

    /// <exception cref="CloudException">No answer came.</exception>
    public async Task<HttpResponse> Post(string url, string json)
    {
        var body = await functions.PostAsync(url, json, token);
        World.DebugLog(body);
        try
        {
            // An empty body and the JSON literal null both end up as null here, and so share the
            // fallback.
            return (body.Length == 0 ? null : JsonSerializer.Deserialize<HttpResponse>(body))
                ?? new HttpResponse(result: false, error: "Text is Null or Empty");
        }
        catch (JsonException error)
        {
            return new HttpResponse(result: false, error: $"Json Parse Exception Error, {error.Message}");
        }
    }
}
