/*
 * Maps the HTTP routes and turns each request into a call on the cloud service. Each handler runs
 * inside AnswerAsync, which turns a CloudException into a refusal and writes the JSON answer with
 * the status that StatusOf picks. A claim passes its bearer token on to the service, while reads
 * and writes of documents first have CheckOperator compare it with the operator key.
 */
using System.Net;
using System.Net.Mime;
using System.Security.Cryptography;
using System.Text;
using Blipdash.Cloud.Core;
using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud.Server;

/// <summary>The server's plain HTTP side: the free-package claim, and the operator's access to documents.</summary>
internal sealed class HttpEndpoints(CloudService service, string? operatorKey, ILogger log)
{
    public const string DocumentsPath = "/operator/documents";

    private const string BearerPrefix = "Bearer ";

    /// <summary>
    /// MapTo makes one route for each entry, and DocCommand sends by the same table. A new kind of
    /// write needs an entry here before it can be reached.
    /// </summary>
    public static readonly Dictionary<WriteKind, HttpMethod> WriteMethods = new()
    {
        [WriteKind.Set] = HttpMethod.Put,
        [WriteKind.Update] = HttpMethod.Patch,
        [WriteKind.Delete] = HttpMethod.Delete,
    };

    public void MapTo(IEndpointRouteBuilder routes)
    {
        routes.MapPost(FreePackages.EndpointPath, (HttpRequest request) => AnswerAsync(() => ClaimAsync(request)));

        // The two stars take the rest of the URL with its slashes, so Database/Game arrives as one
        // path.
        const string Document = DocumentsPath + "/{**path}";
        routes.MapGet(Document, (HttpRequest request, string path) => AnswerAsync(() => ReadAsync(request, path)));
        foreach (var (kind, method) in WriteMethods)
        {
            routes.MapMethods(
                Document,
                [method.Method],
                (HttpRequest request, string path) => AnswerAsync(() => WriteAsync(request, kind, path)));
        }
    }

    private static string BearerOf(HttpRequest request)
    {
        string header = request.Headers.Authorization.ToString();
        // The scheme's name is matched in any case, as HTTP asks. A missing header or another
        // scheme counts as no token.
        return header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? header[BearerPrefix.Length..] : "";
    }

    private static async Task<string> BodyOf(HttpRequest request)
    {
        try
        {
            // The size limit is enforced while the body is read, so a body that is too large may
            // fail only here. As Invalid it is answered with 400.
            using var reader = new StreamReader(request.Body);
            return await reader.ReadToEndAsync();
        }
        catch (BadHttpRequestException error)
        {
            throw new CloudException(CloudError.Invalid, "The request is too large or incomplete.", error);
        }
    }

    /// <summary>
    /// A comparison in fixed time needs equal lengths, and returns at once without them. Hashing
    /// makes both sides 32 bytes, so the time taken doesn't show how long the key is.
    /// </summary>
    private static byte[] Digest(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key));

    private async Task<IResult> AnswerAsync(Func<Task<HttpAnswer>> handle)
    {
        HttpAnswer answer;
        try
        {
            answer = await handle();
        }
        catch (CloudException refusal)
        {
            log.LogIfOurFault(refusal);
            answer = HttpAnswer.Refused(refusal);
        }

        return Results.Text(answer.Body, MediaTypeNames.Application.Json, Encoding.UTF8, (int)StatusOf(answer.Refusal));
    }

    /// <summary>
    /// The 503 group is for trouble that may pass, so a client can try again. Damaged, Internal and
    /// errors without an arm of their own end as 500.
    /// </summary>
    private static HttpStatusCode StatusOf(CloudError? refusal) => refusal switch
    {
        null => HttpStatusCode.OK,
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

    private async Task<HttpAnswer> ClaimAsync(HttpRequest request) =>
        await service.PostAsync(FreePackages.EndpointPath, await BodyOf(request), BearerOf(request));

    private async Task<HttpAnswer> ReadAsync(HttpRequest request, string path)
    {
        // The key is checked before the path is used, so a caller without it can't learn which
        // documents exist.
        CheckOperator(request);
        return HttpAnswer.Ok(await service.Operator.ReadJsonAsync(path));
    }

    private async Task<HttpAnswer> WriteAsync(HttpRequest request, WriteKind kind, string path)
    {
        CheckOperator(request);
        // A delete needs no content, so a body sent with one is not read. For the other kinds the
        // whole body is read before the service is called.
        await service.Operator.WriteAsync(
            kind == WriteKind.Delete ? new Write(kind, path) : new Write(kind, path, await BodyOf(request)));
        return HttpAnswer.Granted($"{path} is written.");
    }

    private void CheckOperator(HttpRequest request)
    {
        // A server without a key refuses all operator requests. This must come before the
        // comparison, because Digest can't take null.
        if (string.IsNullOrEmpty(operatorKey))
        {
            throw new CloudException(
                CloudError.PermissionDenied,
                $"This server was started without {ServerSettings.OperatorKeyVariable}.");
        }

        if (!CryptographicOperations.FixedTimeEquals(Digest(BearerOf(request)), Digest(operatorKey)))
        {
            throw new CloudException(CloudError.Unauthenticated, "The operator key is wrong.");
        }
    }
}
