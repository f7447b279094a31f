/*
 * Reads and publishes the messages of a fixed set of channels. PublishAsync finds the sender's
 * rank first; then, in one write, it checks for a ban, builds the message from the draft and the
 * user document, spends from the sender's rate limit and appends to the channel's history.
 * ReadAsync compares the history's running total with the count the reader has seen to choose
 * which kept messages to return. WriteRules uses MaySpeak and IsText for chat copies, so a change
 * to either affects both.
 */
namespace Blipdash.Cloud.Core;

/// <summary>Public chat. A channel is one document: its latest messages, and how many it has ever had.</summary>
internal sealed class ChatService(IDocumentStore store, TimeProvider clock)
{
    private const string KoreanChannel = "com.kelvanto.blipdash.chat.public_00";
    private const int LabelLength = 64;

    // As many leaders as a game's distance board holds; a player below them has no place.
    private const int DistanceBoardLength = 100;

    private static readonly IndexedField Distance = IndexedField.Named("Distance");

    private static readonly string[] Channels = [KoreanChannel, KoreanChannel + "_Eng", KoreanChannel + "_Jpn"];
    private static readonly RateLimit Speech = new(
        Limits.ChatBurst, Limits.ChatInterval, "You are sending messages too quickly.");

    /// <summary>
    /// Listed names alone become paths, so a channel name can't lead to another document.
    /// </summary>
    public static string PathOf(string channel) =>
        Channels.Contains(channel)
            ? $"$Chat/{channel}"
            : throw new CloudException(CloudError.NotFound, "There is no such channel.");

    /// <summary>
    /// A player without a user document may not speak; one whose document has no ban field may.
    /// </summary>
    public static bool MaySpeak(Fields? user) => user is not null && user.GetValueOrDefault("IsChatBan") is not true;

    public static bool IsText(object? value) =>
        value is string { Length: <= Limits.ChatTextLength } text && !string.IsNullOrWhiteSpace(text);

    public async Task<Reply> ReadAsync(string channel, long after)
    {
        var history = HistoryOf(await store.GetAsync(PathOf(channel)) is { } json ? DocumentJson.Parse(json) : null);
        // With a total of 250 and 247 seen, the last 3 are returned. A count above the total is
        // clamped to it and returns none; a negative one returns all that are kept.
        long missed = history.Total - Math.Clamp(after, 0, history.Total);
        return new Reply.ChatMessages([.. history.Latest.TakeLast(int.CreateSaturating(missed))], history.Total);
    }

    public async Task PublishAsync(string player, string channel, string json)
    {
        string channelPath = PathOf(channel);
        string userPath = DocumentPath.OfUser(player);
        string tally = $"$Speech/{player}";
        var draft = DocumentJson.Parse(json);
        // Queried before the write, whose callback is synchronous, so the rank may be slightly
        // older than the rest of the message.
        int rank = await RankOfAsync(player);
        await store.WriteAsync([channelPath, userPath, tally], changes =>
        {
            if (!MaySpeak(changes[userPath]))
            {
                throw new CloudException(CloudError.PermissionDenied, "You may not chat.");
            }

            // Comes before the spending, so a draft that is refused costs the sender nothing.
            string message = Vouch(draft, player, changes[userPath]!, rank);
            Speech.Spend(changes, tally, clock.GetUtcNow().UtcDateTime);
            var history = HistoryOf(changes[channelPath]);
            // Goes on counting when old messages drop out of Latest; ReadAsync's subtraction
            // depends on that.
            history.Total++;
            history.Latest = [.. history.Latest.Append(message).TakeLast(Limits.ChatHistory)];
            changes[channelPath] = (Fields?)RecordWriter.ToValue(history);
        });
    }

    /// <summary>
    /// A channel without a document reads as an empty history with a total of 0.
    /// </summary>
    private static History HistoryOf(Fields? channel) => RecordReader.Read<History>(channel) ?? new History();

    // The sender's place on the distance board, as the games rank it: among the leaders, or -1.
    private async Task<int> RankOfAsync(string player)
    {
        var leaders = await store.QueryAsync(
            new Selection(DocumentPath.Users) { DescendingBy = Distance.Name, Limit = DistanceBoardLength });
        // DenseRanks compares each score with the one before, so it needs the descending order
        // asked for above: 900, 900, 800 rank 1, 1, 2.
        return DenseRanks.Of(leaders, Distance).Where(leader => leader.Id == player).Select(leader => leader.Rank)
            .DefaultIfEmpty(-1)
            .First();
    }

    // Who the sender is, their place, distance and picture come from what this service holds, never from the draft.
    private static string Vouch(Fields draft, string player, Fields user, int rank)
    {
        // The draft supplies the message's id, text and date. A stored distance that is negative
        // or not a whole number becomes 0, as does an icon that fails its check.
        return DocumentJson.Format(new Fields
        {
            ["MessageUUID"] = Take("MessageUUID", IsLabel, Guid.NewGuid().ToString()),
            ["UUID"] = player,
            ["Name"] = user.GetValueOrDefault("Name"),
            ["Rank"] = (long)rank,
            ["Distance"] = Math.Max(0, Distance.ValueIn(user) as long? ?? 0),
            ["Message"] = Take("Message", IsText, whenMissing: null),
            ["Icon"] = user.GetValueOrDefault("IconIndex") is var icon && BoardValues.IsInt32(icon) ? icon : 0L,
            ["Date"] = Take("Date", IsLabel, ""),
        });

        static bool IsLabel(object? value) => value is string { Length: <= LabelLength };

        object? Take(string field, Func<object?, bool> isValid, object? whenMissing)
        {
            // Null counts as missing. The id and the date then take their defaults, while a
            // missing text stays null and is refused by IsText. A value of the wrong type is
            // refused, not replaced.
            object? value = draft.GetValueOrDefault(field) ?? whenMissing;
            return isValid(value)
                ? value
                : throw CloudException.Invalid($"\"{field}\" is missing, too long or of the wrong type.");
        }
    }

    private sealed class History
    {
        public long Total { get; set; }

        /// <summary>
        /// Oldest first: PublishAsync appends, and both it and ReadAsync take from the end.
        /// </summary>
        public List<string> Latest { get; set; } = [];
    }
}
