namespace Kelvanto.MainScene;

/// <summary>
/// What both kinds of line show: who wrote, their place and trophy, when, and the message. A peer's name, message and
/// date are drawn as written; only the place, which the game writes, has colours.
/// </summary>
internal abstract class ChatMessageBoxRow<T> : BoundRow<T>
    where T : ChatMessageBox
{
    private const float PictureSize = 112;
    private const float TrophySize = 44;
    private const int MessageRows = 8;

    protected Widget Picture() => Icon(Item.Map(line => line.Icon), PictureSize).Named("Icon");

    protected Flow Player() =>
        Row(Space.Small,
            Literal(Item.Map(line => line.data.Name), TextStyle.Small.In(Theme.Gold)).Named("Name"),
            Icon(Item.Map(line => line.Trophy), TrophySize)
                .Named("Trophy")
                .ShownWhen(Item.Map(line => line.HasTrophy)),
            Text(Item.Map(line => line.RankText), TextStyle.Small).Named("Rank"));

    protected Label Date() => Literal(Item.Map(line => line.DateText), TextStyle.Hint).Named("Date");

    // As many rows as the longest line that may be sent takes in the widest letters, so that no line fills the panel.
    protected Widget Bubble(Skin skin) =>
        new Label(Item.Map(line => line.MessageText), TextStyle.Body)
        {
            IsLiteral = true,
            Wraps = true,
            MaxLines = MessageRows,
        }
            .Named("Message")
            .Skinned(skin)
            .Padded(Space.Medium, Space.Small);
}

/// <summary>Another player's line, on the left. A tap on it opens their card.</summary>
internal sealed class ChatOtherMessageBoxRow(UIChatViewModel model) : ChatMessageBoxRow<ChatOtherMessageBox>
{
    protected override Widget Build() =>
        new Button(
                Tone.Bare,
                () => model.ClickUserInfo(Item.Value.data),
                Row(Space.Medium,
                        Picture(),
                        Column(Space.Tiny, Row(Space.Medium, Player().Growing(), Date()), Bubble(Skin.Card)).Growing())
                    .AlignedAcross(Align.Start))
            .Named("Frame");
}

/// <summary>The player's own line, on the right.</summary>
internal sealed class ChatMyMessageBoxRow : ChatMessageBoxRow<ChatMyMessageBox>
{
    private static readonly Skin OwnBubble = new(Theme.Lime, Theme.Radius, HasOutline: true);

    protected override Widget Build() =>
        Row(Space.Medium,
                Column(Space.Tiny, Row(Space.Medium, Date().Growing(), Player()), Bubble(OwnBubble)).Growing(),
                Picture())
            .AlignedAcross(Align.Start)
            .Named("MyLine");
}
