using System.Net;

namespace Blipdash.Cloud.Core;

/// <summary>A status and a JSON body, which for a grant or a refusal holds "result", "message" and "error".</summary>
public sealed record HttpAnswer(HttpStatusCode Status, string Body)
{
    public static HttpAnswer Ok(string body) => new(HttpStatusCode.OK, body);

    public static HttpAnswer Granted(string message) => Ok(BodyOf(true, message, ""));

    public static HttpAnswer Refused(CloudException refusal) =>
        new(StatusOf(refusal.Error), BodyOf(false, "", refusal.Message));

    private static HttpStatusCode StatusOf(CloudError error) => error switch
    {
        CloudError.Invalid => HttpStatusCode.BadRequest,
        CloudError.Unauthenticated or CloudError.TokenExpired => HttpStatusCode.Unauthorized,
        CloudError.PermissionDenied => HttpStatusCode.Forbidden,
        CloudError.NotFound => HttpStatusCode.NotFound,
        CloudError.AlreadyExists or CloudError.Conflict => HttpStatusCode.Conflict,
        CloudError.RateLimited => HttpStatusCode.TooManyRequests,
        CloudError.Unavailable or CloudError.Closed or CloudError.DiskFull or CloudError.ReadOnly =>
            HttpStatusCode.ServiceUnavailable,
        _ => HttpStatusCode.InternalServerError,
    };

    private static string BodyOf(bool result, string message, string error) =>
        DocumentJson.Format(new Fields { ["result"] = result, ["message"] = message, ["error"] = error });
}
