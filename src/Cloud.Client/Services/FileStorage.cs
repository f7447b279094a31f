using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>Takes the player's log files, under names that begin "Log/" + own id + "/".</summary>
public sealed class FileStorage
{
    private readonly RequestPipe pipe;

    internal FileStorage(RequestPipe pipe) => this.pipe = pipe;

    /// <summary>The caller must leave <paramref name="content"/> alone until the task completes.</summary>
    public Task UploadAsync(string name, byte[] content) =>
        pipe.Enqueue(JobKind.Question, () => pipe.Send<Reply.Done>(new Request.Upload(name, content)));
}
