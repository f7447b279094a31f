using System.Text.Json;
using Blipdash.Cloud.Protocol;

namespace Kelvanto.FB;

/// <summary>The public chat of the player's language: the connection, the recent messages and the mute list.</summary>
public sealed class PhotonChatController(Chat chat, Reachability reachability) : Component, ISingleton
{
    public const string ChattingKey = "Chatting";

    private const string PublicChannel = "com.kelvanto.blipdash.chat.public_00";

    /// <summary>What the pace adds to each line's interval for the time that a line takes to reach the service.</summary>
    private const double PaceMarginSeconds = 0.25;

    private readonly Bindable<bool> loading = new(true);
    private readonly Bindable<int> mutings = new(0);
    private IDisposable? chatClient;

    /// <summary>When, in real seconds, the lines sent so far are paid off, at one interval each.</summary>
    private double paceClearsAt;

    public static PhotonChatController Instance => World.Current.Get<PhotonChatController>();

    /// <summary>The recent messages, oldest first.</summary>
    public Queue<PhotonChatMessage> messageBoxQueue { get; } = new(GameConstants.UIChatMessageViewLimit);

    /// <summary>True until the channel has been joined.</summary>
    public bool isLoading => loading.Value;

    public Source<bool> IsLoading => loading;

    /// <summary>Counts the players muted, whose lines leave the chat at once; unmuted, only later ones come.</summary>
    public Source<int> Mutings => mutings;

    public string channelName => Settings.Instance.countryCode switch
    {
        CountryType.Kor => PublicChannel,
        var country => $"{PublicChannel}_{country}",
    };

    public void Connect()
    {
        DisConnect();
        chatClient = chat.Join(channelName, ReceivedMessage, onJoined: () => loading.Set(false), onError: OnDropped);
    }

    public void DisConnect()
    {
        chatClient?.Dispose();
        chatClient = null;
    }

    /// <summary>Starts over with the channel's history, if forced to or not connected.</summary>
    public void ReConnect(bool force)
    {
        if (force || chatClient is null)
        {
            messageBoxQueue.Clear();
            Connect();
        }
    }

    /// <summary>
    /// Publishes the player's message and keeps it with the recent ones. With chat switched off or the service out of
    /// reach nothing is taken, nor while the player sends faster than the service takes, so that the text can be sent
    /// again. A player banned from chat is refused without a word, and still sees the line.
    /// </summary>
    public ChatSendResult SendMessage(PhotonChatMessage message)
    {
        if (chatClient is null || !reachability.IsOnline)
        {
            return ChatSendResult.NotConnected;
        }

        if (!TrySpendPace())
        {
            return ChatSendResult.TooQuick;
        }

        if (GameDatabase.Instance.chatBan)
        {
            return ChatSendResult.Sent;
        }

        // A player who talks alone must not grow the queue without end either.
        messageBoxQueue.Enqueue(message);
        while (messageBoxQueue.Count > GameConstants.UIChatMessageViewLimit)
        {
            messageBoxQueue.Dequeue();
        }

        chat.PublishAsync(channelName, JsonSerializer.Serialize(message)).LogIfFailed("Chat");
        UpdateToServer(message);
        return ChatSendResult.Sent;
    }

    public void ReceivedMessage(string text)
    {
        if (ChatJson.ParseOrSkip<PhotonChatMessage>(text) is not { } message
            || GetBanUserList().Contains(message.UUID)
            || messageBoxQueue.Any(queued => queued.MessageUUID == message.MessageUUID))
        {
            return;
        }

        messageBoxQueue.Enqueue(message);
        if (messageBoxQueue.Count >= GameConstants.UIChatMessageViewLimit)
        {
            messageBoxQueue.Dequeue();
        }

        GameEventManager.Instance.SendEvent(GameEvents.ReceivedChatMessage, message);
    }

    /// <summary>Mutes the sender of a message.</summary>
    public void AddBanUser(PhotonChatMessage message)
    {
        var muted = GetBanUserList().Union([message.UUID]);
        new ChatBanUserList { List = [.. muted] }.Write(World.Preferences);
        World.Preferences.SetString(BanUserNameKey(message.UUID), message.Name);
        mutings.Set(mutings.Value + 1);
    }

    public void RemoveBanUser(string uuid)
    {
        var muted = GetBanUserList().Except([uuid]);
        new ChatBanUserList { List = [.. muted] }.Write(World.Preferences);
        World.Preferences.DeleteKey(BanUserNameKey(uuid));
    }

    public List<string> GetBanUserList() => ChatBanUserList.Read(World.Preferences).List;

    /// <summary>The name that a muted player had when they were muted.</summary>
    public string GetBanUserName(string uuid) => World.Preferences.GetString(BanUserNameKey(uuid));

    protected override void OnStarted()
    {
        if (World.Preferences.GetBool(ChattingKey, fallback: true))
        {
            Connect();
        }
    }

    protected override void OnDisabled() => DisConnect();

    protected override void OnResumed()
    {
        if (GameDatabase.Instance.Scene == SceneIndex.Main && World.Preferences.GetBool(ChattingKey, true))
        {
            ReConnect(force: true);
        }
    }

    private static string BanUserNameKey(string uuid) => $"BanUserName_{uuid}";

    /// <summary>
    /// Keeps to the service's pace, a burst and then one line an interval, so that a line that the service would
    /// refuse is never shown as sent.
    /// </summary>
    private bool TrySpendPace()
    {
        var now = World.Current.Time.RealNow;
        var interval = Limits.ChatInterval.TotalSeconds + PaceMarginSeconds;
        var owed = Math.Max(paceClearsAt - now, 0);
        if (owed + interval > Limits.ChatBurst * interval)
        {
            return false;
        }

        paceClearsAt = now + owed + interval;
        return true;
    }

    private static void UpdateToServer(PhotonChatMessage message)
    {
        var today = GameDatabase.Instance.today;
        var day = FirebaseController.Instance.firestore.db.Collection($"Chatting/{today:yyyy-MM}/{today:dd}");
        FirestoreBatchController.Instance.AddSetBatch(day.NewDocument(), new Dictionary<string, object>
        {
            ["Date"] = FieldValue.ServerTimestamp,
            ["MessageDate"] = message.Date,
            ["Message"] = message.Message,
            ["UUID"] = message.UUID,
            ["Name"] = message.Name,
            ["Rank"] = message.Rank,
            ["Distance"] = message.Distance,
            ["Icon"] = message.Icon,
        });
    }

    private void OnDropped(CloudException error)
    {
        LogController.LogFailure("Chat", error);
        DisConnect();
    }
}
