namespace Kelvanto.Popups;

/// <summary>The notes of this version and the next, as the operator wrote them.</summary>
public sealed class PopupUpdateNoticeModel : Popup
{
    private readonly Bindable<string> noticeText = new("");

    public override bool IsNotice => true;

    public void Init(string text) => noticeText.Set(text);

    protected override Widget CreateView() => Dialog.Of(
        this,
        UIViewLanguageType.PopupUpdateNoticeTitle,
        Column(Space.Medium,
            Card(Icon(Icons.Notice, 150), Scroll(Literal(noticeText, TextStyle.Body, wraps: true).Named("Notes"))),
            TextButton(UIViewLanguageType.ButtonConfirm.Text(), Tone.Buy, Hide).Named("Confirm")));
}
