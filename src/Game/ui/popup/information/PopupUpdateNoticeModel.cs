/*
 * Shows one text that Init supplies. The paragraph is bound to noticeText rather than given its
 * value, so the notes follow Init whether it runs before or after the view is built.
 */
namespace Kelvanto.Popups;

/// <summary>The release notes.</summary>
public sealed class PopupUpdateNoticeModel : Popup
{
    private readonly Bindable<string> noticeText = new("");

    public override bool IsNotice => true;

    public void Init(string text) => noticeText.Set(text);

    protected override Widget CreateView() => Dialog.Of(
        this,
        UIViewLanguageType.PopupUpdateNoticeTitle,
        Column(Space.Medium,
            Card(Icon(Icons.Notice, 150), Scroll(Paragraph(noticeText, TextStyle.Body).Named("Notes"))),
            TextButton(UIViewLanguageType.ButtonConfirm.Text(), Tone.Buy, Hide).Named("Confirm")));
}
