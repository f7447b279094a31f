using System.Text.Json;

namespace Kelvanto.FB;

/// <summary>Reads JSON that the chat cannot vouch for.</summary>
internal static class ChatJson
{
    private static readonly JsonSerializerOptions Options = new() { RespectNullableAnnotations = true };

    /// <summary>Null for an empty text, and for a malformed one, which the debug log notes.</summary>
    public static T? ParseOrSkip<T>(string json)
        where T : class
    {
        try
        {
            return json.Length == 0 ? null : JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException error)
        {
            World.Current.DebugLog($"A malformed {typeof(T).Name} was skipped: {error.Message}");
            return null;
        }
    }
}
