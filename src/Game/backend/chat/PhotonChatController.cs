using System.Text.Json;

namespace Kelvanto.FB;

/// <summary>The public chat of the player's language: the connection, the recent messages and the mute list.</summary>
public sealed class PhotonChatController(Chat chat) : Component, ISingleton
{
    public const string ChattingKey = "Chatting";

    private const string PublicChannel = "com.kelvanto.blipdash.chat.public_00";

    private IDisposable? chatClient;

    public static PhotonChatController Instance => World.Current.Get<PhotonChatController>();

    /// <summary>The recent messages, oldest first.</summary>
    public Queue<PhotonChatMessage> messageBoxQueue { get; } = new(GameConstants.UIChatMessageViewLimit);

    /// <summary>True until the channel has been joined.</summary>
    public bool isLoading { get; private set; } = true;

    public string channelName => Settings.Instance.countryCode switch
    {
        CountryType.Kor => PublicChannel,
        var country => $"{PublicChannel}_{country}",
    };

    public void Connect()
    {
        DisConnect();
        chatClient = chat.Join(channelName, ReceivedMessage, onJoined: () => isLoading = false, onError: OnDropped);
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

    /// <summary>Does nothing for a player who is banned or not connected.</summary>
    public void SendMessage(PhotonChatMessage message)
    {
        if (GameDatabase.Instance.chatBan || chatClient is null)
        {
            return;
        }

        messageBoxQueue.Enqueue(message);
        chat.PublishAsync(channelName, JsonSerializer.Serialize(message)).LogIfFailed("Chat");
        UpdateToServer(message);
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
    }

    public void RemoveBanUser(string uuid)
    {
        var muted = GetBanUserList().Except([uuid]);
        new ChatBanUserList { List = [.. muted] }.Write(World.Preferences);
        World.Preferences.DeleteKey(BanUserNameKey(uuid));
    }

    public List<string> GetBanUserList() => ChatBanUserList.Read(World.Preferences).List;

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
