namespace Blipdash.Cloud.Core;

/// <summary>
/// A JSON body, which for a grant or a refusal holds "result", "message" and "error", and the error of a refusal. The
/// server turns the error into an HTTP status; a game on the embedded store reads only the body, and so loads none of
/// the networking libraries.
/// </summary>
public sealed record HttpAnswer(string Body, CloudError? Refusal = null)
{
    public static HttpAnswer Ok(string body) => new(body);

    public static HttpAnswer Granted(string message) => Ok(BodyOf(true, message, ""));

    public static HttpAnswer Refused(CloudException refusal) =>
        new(BodyOf(false, "", refusal.Message), refusal.Error);

    private static string BodyOf(bool result, string message, string error) =>
        DocumentJson.Format(new Fields { ["result"] = result, ["message"] = message, ["error"] = error });
}
