namespace Blipdash.Cloud.Core;

/// <summary>Public chat. A channel is one document: its latest messages, and how many it has ever had.</summary>
internal sealed class ChatService(IDocumentStore store, TimeProvider clock)
{
    private const string KoreanChannel = "com.kelvanto.blipdash.chat.public_00";
    private const int LabelLength = 64;

    private static readonly string[] Channels = [KoreanChannel, KoreanChannel + "_Eng", KoreanChannel + "_Jpn"];
    private static readonly RateLimit Speech = new(
        Limits.ChatBurst, Limits.ChatInterval, "You are sending messages too quickly.");

    public static string PathOf(string channel) =>
        Channels.Contains(channel)
            ? $"$Chat/{channel}"
            : throw new CloudException(CloudError.NotFound, "There is no such channel.");

    public static bool MaySpeak(Fields? user) => user is not null && user.GetValueOrDefault("IsChatBan") is not true;

    public static bool IsText(object? value) =>
        value is string { Length: <= Limits.ChatTextLength } text && !string.IsNullOrWhiteSpace(text);

    public async Task<Reply> ReadAsync(string channel, long after)
    {
        var history = HistoryOf(await store.GetAsync(PathOf(channel)) is { } json ? DocumentJson.Parse(json) : null);
        long missed = history.Total - Math.Clamp(after, 0, history.Total);
        return new Reply.ChatMessages([.. history.Latest.TakeLast(int.CreateSaturating(missed))], history.Total);
    }

    public Task PublishAsync(string player, string channel, string json)
    {
        string channelPath = PathOf(channel);
        string userPath = DocumentPath.OfUser(player);
        string tally = $"$Speech/{player}";
        var draft = DocumentJson.Parse(json);
        return store.WriteAsync([channelPath, userPath, tally], changes =>
        {
            if (!MaySpeak(changes[userPath]))
            {
                throw new CloudException(CloudError.PermissionDenied, "You may not chat.");
            }

            string message = Vouch(draft, player, changes[userPath]!);
            Speech.Spend(changes, tally, clock.GetUtcNow().UtcDateTime);
            var history = HistoryOf(changes[channelPath]);
            history.Total++;
            history.Latest = [.. history.Latest.Append(message).TakeLast(Limits.ChatHistory)];
            changes[channelPath] = (Fields?)RecordWriter.ToValue(history);
        });
    }

    private static History HistoryOf(Fields? channel) => RecordReader.Read<History>(channel) ?? new History();

    private static string Vouch(Fields draft, string player, Fields user)
    {
        return DocumentJson.Format(new Fields
        {
            ["MessageUUID"] = Take("MessageUUID", IsLabel, Guid.NewGuid().ToString()),
            ["UUID"] = player,
            ["Name"] = user.GetValueOrDefault("Name"),
            ["Rank"] = Take("Rank", BoardValues.IsInt32, 0L),
            ["Distance"] = Take("Distance", value => value is long and >= 0, 0L),
            ["Message"] = Take("Message", IsText, whenMissing: null),
            ["Icon"] = Take("Icon", BoardValues.IsInt32, 0L),
            ["Date"] = Take("Date", IsLabel, ""),
        });

        static bool IsLabel(object? value) => value is string { Length: <= LabelLength };

        object? Take(string field, Func<object?, bool> isValid, object? whenMissing)
        {
            object? value = draft.GetValueOrDefault(field) ?? whenMissing;
            return isValid(value)
                ? value
                : throw CloudException.Invalid($"\"{field}\" is missing, too long or of the wrong type.");
        }
    }

    private sealed class History
    {
        public long Total { get; set; }

        public List<string> Latest { get; set; } = [];
    }
}
