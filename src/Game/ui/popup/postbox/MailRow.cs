namespace Kelvanto.Popups;

/// <summary>One mail: what is in it, what it says, how long it stays.</summary>
internal sealed class MailRow(PopupPostboxModel postbox) : ListRow<FirestorePostBox>
{
    private readonly Bindable<FirestorePostBox> mail = new(new FirestorePostBox());

    public override void UpdateViews(FirestorePostBox model) => mail.Set(model);

    protected override Widget Build() =>
        Row(Space.Medium,
                Layers(
                    IconTile(mail.Map(MailTexts.Picture), Theme.Sky, 144),
                    Text(mail.Map(each => each.Amount == 0 ? "" : Gain(each.Amount)), TextStyle.Small)
                        .At(Align.Center, Align.End)),
                Column(Space.Tiny,
                        Literal(mail.Map(MailTexts.Title), TextStyle.Body, wraps: true),
                        Row(Space.Tiny, Icon(Icons.Timer, 40), Text(mail.Map(RemainTime), TextStyle.Detail)).Tall(42))
                    .Growing(),
                TextButton(UIViewLanguageType.ButtonReceive.Text(), Tone.Buy, () => postbox.ClickReward(mail.Value))
                    .Named("Receive")
                    .Wide(200))
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .Tall(184);

    private static string RemainTime(FirestorePostBox mail) =>
        MailTexts.HoursLeft(mail) is > 0 and var hours ? MailTexts.RemainTime(hours) : "";
}
