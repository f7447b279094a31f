using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>Code that runs in the service: callable functions, and the endpoints that take a JSON POST.</summary>
public sealed class Functions
{
    private readonly RequestPipe pipe;

    internal Functions(RequestPipe pipe) => this.pipe = pipe;

    /// <summary>Calls a function as the signed-in player. "getToday" answers Unix seconds in "Timestamp".</summary>
    public Task<Dictionary<string, object?>> CallAsync(string name) =>
        pipe.Enqueue(
            JobKind.Question,
            () => DocumentJson.Parse(pipe.Send<Reply.Text>(new Request.CallFunction(name)).Value));

    /// <summary>
    /// Posts to a path of the service with a bearer token from <see cref="Accounts.GetTokenAsync"/>. The result is
    /// the answer's body whatever its status; the task fails only when no answer came.
    /// </summary>
    public Task<string> PostAsync(string path, string json, string? token) =>
        pipe.Enqueue(JobKind.Question, () => pipe.Send<Reply.Text>(new Request.Post(path, json, token ?? "")).Value);
}
