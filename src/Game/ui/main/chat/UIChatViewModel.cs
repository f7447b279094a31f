using System.Globalization;
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>
/// The public chat: the recent lines, the line being written, and a notice that changes every few seconds. It shows
/// what the chat service holds, and sends through it.
/// </summary>
public sealed class UIChatViewModel() : BottomPanel("Chat")
{
    private const double NoticeSeconds = 3;

    /// <summary>Enough to know every line again that a reconnection replays.</summary>
    private const int RememberedIds = 4 * GameConstants.UIChatMessageViewLimit;

    private readonly HashSet<string> listedIds = [];
    private readonly Queue<string> listedOrder = new();
    private IDisposable? heard;
    private IDisposable? mutings;

    /// <summary>The lines, oldest first; at most as many as the chat keeps.</summary>
    public BindableList<ChatMessageBox> Lines { get; } = new();

    public Bindable<string> ChatInputMessage { get; } = new("");

    public Bindable<string> NoticeMessage { get; } = new("");

    private static PhotonChatController Chat => PhotonChatController.Instance;

    public void ClickSendChatMessage() => SendChatMessage(ChatInputMessage.Value);

    public void ClickShowBanUser() => PopupManager.Instance.Open<PopupChatBanUserListModel>()?.Show();

    public void ClickUserInfo(PhotonChatMessage message)
    {
        if (PopupManager.Instance.Open<PopupChatUserInfoModel>() is { } card)
        {
            card.SetMessage(message);
            card.Show();
        }
    }

    /// <summary>Lists the chat service's messages anew, without those of muted players.</summary>
    private void InitializeChatMessage()
    {
        var muted = Chat.GetBanUserList().ToHashSet();
        var kept = Chat.messageBoxQueue.Where(message => !muted.Contains(message.UUID)).ToList();
        kept.ForEach(message => Remember(message.MessageUUID));
        Lines.SetItems(kept.TakeLast(GameConstants.UIChatMessageViewLimit).Select(LineOf));
    }

    /// <summary>Adds a line at the end, once, dropping the oldest beyond what the chat keeps.</summary>
    public void AddChatMessage(PhotonChatMessage message)
    {
        if (!Remember(message.MessageUUID))
        {
            return;
        }

        var dropped = Math.Max(0, Lines.Count + 1 - GameConstants.UIChatMessageViewLimit);
        Lines.SetItems([.. Lines.Skip(dropped), LineOf(message)]);
    }

    /// <summary>
    /// Sends the text as it was typed. A blank one stays where it is, one that starts with "!" is only cleared, and one
    /// that finds no connection, or comes too soon after the last few, stays to be sent again.
    /// </summary>
    public void SendChatMessage(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        if (!text.StartsWith('!'))
        {
            var message = NewMessage(text);
            var sent = Chat.SendMessage(message);
            if (sent != ChatSendResult.Sent)
            {
                var reason = sent == ChatSendResult.TooQuick ? ChatTooQuick : ChatNotConnected;
                PopupManager.Instance.PopupTextNotification(reason.Text());
                return;
            }

            AddChatMessage(message);
            gameEventManager.SendEvent(GameEvents.ReceivedChatMessage, message);
        }

        ChatInputMessage.Set("");
    }

    internal override PanelShell CreateView() => new UIChatView(this);

    protected override void OnEnabled()
    {
        Every(0, NoticeSeconds, () => NoticeMessage.Set(GameDatabase.Instance.GetNotice()), Timeline.Real);
        InitializeChatMessage();
        heard = gameEventManager.Listen(GameEvents.ReceivedChatMessage, AddChatMessage);

        // A player muted takes their lines with them.
        mutings = Chat.Mutings.Subscribe(_ => InitializeChatMessage());
    }

    protected override void OnDisabled()
    {
        heard?.Dispose();
        heard = null;
        mutings?.Dispose();
        mutings = null;
    }

    private ChatMessageBox LineOf(PhotonChatMessage message) =>
        message.UUID == playerManager.UUID ? new ChatMyMessageBox(message) : new ChatOtherMessageBox(message);

    private PhotonChatMessage NewMessage(string text)
    {
        var player = playerManager.playerData;
        var today = DateTime.SpecifyKind(GameDatabase.Instance.today, DateTimeKind.Utc);
        return new PhotonChatMessage
        {
            MessageUUID = Guid.NewGuid().ToString(),
            UUID = playerManager.UUID,
            Name = player.playerName,
            Rank = GameDatabase.Instance.GetLeaderboardRank(),
            Distance = playerManager.GetPlayerData(PlayerDataType.Distance),
            Message = text,
            Icon = player.iconIndex,
            Date = today.ToString("O", CultureInfo.InvariantCulture),
        };
    }

    /// <summary>Whether the id is new. Only the latest ones are kept, so that days of chat take no more room.</summary>
    private bool Remember(string id)
    {
        if (!listedIds.Add(id))
        {
            return false;
        }

        listedOrder.Enqueue(id);
        if (listedOrder.Count > RememberedIds)
        {
            listedIds.Remove(listedOrder.Dequeue());
        }

        return true;
    }
}
