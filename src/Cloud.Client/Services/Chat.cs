using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>
/// Public chat. A message is the JSON text of "MessageUUID", "UUID", "Name", "Rank", "Distance", "Message", "Icon" and
/// "Date"; the service fills in "UUID" and "Name" itself, so nobody can speak for another.
/// </summary>
public sealed class Chat
{
    private readonly RequestPipe pipe;

    internal Chat(RequestPipe pipe) => this.pipe = pipe;

    /// <summary>
    /// Calls <paramref name="onJoined"/>, replays the channel's last 40 messages oldest first, and then delivers each
    /// new one, this player's included, until disposed. It outlives a lost connection.
    /// </summary>
    public IDisposable Join(
        string channel,
        Action<string> onMessage,
        Action? onJoined = null,
        Action<CloudException>? onError = null)
    {
        long? last = null;
        return pipe.Subscribe(new Subscription(Refresh, onError));

        Action Refresh(int id)
        {
            var news = pipe.Send<Reply.ChatMessages>(new Request.WatchChat(id, channel, last ?? 0));
            var greeting = last is null ? onJoined : null;
            last = news.Last;
            return () =>
            {
                greeting?.Invoke();
                foreach (string message in news.Messages)
                {
                    onMessage(message);
                }
            };
        }
    }

    /// <summary>Fails when the player is banned or speaks too often, or the text is too long.</summary>
    public Task PublishAsync(string channel, string message) =>
        pipe.Enqueue(JobKind.Question, () => pipe.Send<Reply.Done>(new Request.PublishChat(channel, message)));
}
