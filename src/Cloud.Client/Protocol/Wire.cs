/*
 * Turns messages into JSON elements and back under one shared set of options, so that
 * RemoteTransport writes requests and reads replies by the same rules.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Blipdash.Cloud.Protocol;

/// <summary>What the client and the server agree on: the hub's names, and how messages are written.</summary>
public static class Wire
{
    public const string HubPath = "/cloud/v1";
    public const string SendMethod = "Send";
    public const string WatchFiredMethod = "WatchFired";

    /// <summary>
    /// Enums travel by name, and a number in place of one is refused. A missing constructor
    /// argument fails unless its parameter has a default, as the Json of a Write has.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>
    /// T has to be the base type, as in Pack&lt;Request&gt;(new Request.Hello()), or the
    /// discriminator that tells Unpack the kind is left out.
    /// </summary>
    public static JsonElement Pack<T>(T message) => JsonSerializer.SerializeToElement(message, Options);

    public static T Unpack<T>(JsonElement message)
    {
        try
        {
            return message.Deserialize<T>(Options) ?? throw CloudException.Invalid("The message is empty.");
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new CloudException(CloudError.Invalid, "The message is malformed.", error);
        }
    }
}
