/*
 * Draws the chat panel from its view model: one tab of lines, a mute-list button, and a footer
 * with the notice and the input. The input edits the model's ChatInputMessage, and both Submit and
 * the Send button call the same model method, which reads that value and clears it once the text
 * is dealt with.
 */
using Blipdash.Cloud.Protocol;
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The chat's lines above the notice and the line being written. It always shows the newest line.</summary>
internal sealed class UIChatView(UIChatViewModel model) : PanelShell(model, Icons.TabChat, ChatTitle)
{
    private const float SendWidth = 220;

    protected override PanelTab[] BuildTabs() => [new("Chat", ChatTitle, Icons.TabChat, Lines())];

    protected override Widget[] BuildTools() =>
        [IconButton(Icons.Mute, Tone.Quiet, model.ClickShowBanUser, ToolSize).Named("MuteList")];

    protected override Widget BuildFooter(PanelTab[] tabs) =>
        Column(Space.Small,
            Literal(model.NoticeMessage, TextStyle.Hint).Named("Notice").HiddenWhen(model.NoticeMessage.Is("")),
            Row(Space.Small,
                new TextInput(model.ChatInputMessage)
                {
                    Placeholder = ChatInputPlaceholder.Text(),
                    MaxLength = Limits.ChatTextLength,
                    Submit = model.ClickSendChatMessage,
                }
                    .Named("Input")
                    .Growing(),
                TextButton(ChatSend.Text(), Tone.Buy, model.ClickSendChatMessage).Named("Send").Wide(SendWidth)));

    /// <summary>
    /// LineOf in the model makes just two kinds of line, and each has its template here; a further
    /// kind would need its own.
    /// </summary>
    private RecyclingList<ChatMessageBox> Lines()
    {
        var list = new RecyclingList<ChatMessageBox>(model.Lines, Space.Medium)
            .Template(() => new ChatOtherMessageBoxRow(model))
            .Template(() => new ChatMyMessageBoxRow());
        list.Padded(PagePadding).Named("Lines");
        // Follows every change of the list, so relisting after a mute also scrolls to the end.
        list.Bind(model.Lines.Version, _ => list.ScrollToEnd());
        return list;
    }
}
