/*
 * Lays out the profile: a header with portrait, name and rank, the equipped items, and two tabs of
 * lines. The model's Selected drives both the tab buttons and the page shown. Lines and items are
 * read from the model once during the build, but a line's value text is bound and can change in
 * place. Item adds the animated glow for the grades that have one.
 */
using static Kelvanto.Enum.UIViewLanguageType;
using static Kelvanto.Popups.PopupPlayerInfoModel;

namespace Kelvanto.Popups;

/// <summary>Who the player is above what they carry, and two tabs of figures.</summary>
internal sealed class PopupPlayerInfoView(PopupPlayerInfoModel model) : Dialog(model, PopupPlayerInfoTitle)
{
    private const float PortraitSize = 180;
    private const float ItemSize = 150;
    /// <summary>
    /// Titles take this width with or without an icon, so the values beside them start at the same
    /// place.
    /// </summary>
    private const float TitleWidth = 500;
    /// <summary>
    /// Counted in characters, separators included: 17 digits with 5 commas make 22 and stay beside
    /// the title, 18 digits make 23 and move below.
    /// </summary>
    private const int LongestValueBeside = 22;

    private static readonly Sprite Rays = new("effects/rays");

    // Room on the right for the scroll bar.
    private static readonly Insets LinesPadding = new(Space.Medium, Space.Small, Space.Large, Space.Small);

    protected override float FrameWidth => Broad;

    protected override float? FrameHeight => 1640;

    protected override Widget Build() =>
        Column(Space.Medium,
            Header(),
            Row(Space.Large,
                    [
                        Text(PopupPlayerInfoEquipped.Text(), TextStyle.Strong).Wide(220),
                        .. model.EquippedItem.Select(Item),
                    ])
                .AlignedAcross(Align.Center)
                .Padded(Space.Medium, Space.Small),
            Tabs(
                model.Selected,
                model.Selected.Set,
                (Tab.Stats, PopupPlayerInfoFirstTabTitle.Text()),
                (Tab.Bonuses, PopupPlayerInfoSecondTabTitle.Text())),
            Pages(
                    model.Selected,
                    (Tab.Stats, Lines(model.PlayerInfoTextItem).Named("Stats")),
                    (Tab.Bonuses, Lines(model.BuffTextItem).Named("Bonuses")))
                .Growing());

    /// <summary>
    /// Both tabs share this scrolling well, so a change here reaches the statistics and the bonuses
    /// alike.
    /// </summary>
    private static Widget Lines(IEnumerable<PopupPlayerinfoTextContext> lines) =>
        Box(Skin.Well, Scroll(Column(Space.Tiny, [.. lines.Select(Line)]).Padded(LinesPadding)));

    private static Widget Line(PopupPlayerinfoTextContext line)
    {
        // A balance, plain digits, may run to dozens of them; then it takes a line of its own.
        var isLong = line.ValueText.Map(value => line.IconActive && value.Length > LongestValueBeside);
        var title = Text(line.TitleText, TextStyle.Light).Named("Title");
        Widget beside = line.IconActive
            ? Row(Space.Small, Icon(line.IconSprite, Sizes.PriceIcon), title).Wide(TitleWidth)
            : title.Wide(TitleWidth);
        // Both places for the value are built and isLong shows one of them, so a balance that
        // grows past the limit moves without a rebuild.
        return Column(Space.None,
                Row(Space.Small,
                        beside,
                        Value(line).Growing().HiddenWhen(isLong))
                    .Tall(60),
                Value(line).Tall(48).ShownWhen(isLong))
            .Named(line.TitleText);
    }

    /// <summary>
    /// Called twice for each line, as the two places need a label each.
    /// </summary>
    private static Label Value(PopupPlayerinfoTextContext line) =>
        Text(line.ValueText, TextStyle.Small).RightAligned().Named("Value");

    private static Widget Item(PopupPlayerInfoItemContext item)
    {
        // An empty slot has no grade and gets the dark panel colour.
        var fill = item.Grade is { } grade ? GradeColors.Of((int)grade) : Theme.PanelDark;
        var tile = IconTile(item.IconSprite, fill, ItemSize);
        if (!item.EffectMask)
        {
            return tile.Named(item.Type.ToString());
        }

        // Grade can't be null here: the item's constructor sets EffectMask after it has set the
        // grade.
        var glowColor = ItemConstants.GetGradeTextColor(item.Grade!.Value);
        // The rays, 195 wide, come before the 150 tile and the 120 shape after it. The outer size
        // stays 150, so glowing items take the same room in the row as the others.
        return Layers(
                Icon(Rays, ItemSize * 1.3f)
                    .With(rays => rays.Tint = glowColor.Faded(0.7f))
                    .Spinning(seconds: 10)
                    .At(Align.Center, Align.Center),
                tile,
                Icon(item.OnlyIconSprite, ItemSize * 0.8f)
                    .With(glow => glow.Tint = glowColor.Faded(0.45f))
                    .Pulsing(0.08f, seconds: 1.2f)
                    .Named("Glow")
                    .At(Align.Center, Align.Center))
            .Named(item.Type.ToString())
            .Sized(ItemSize, ItemSize);
    }

    /// <summary>
    /// Portrait and name are bound and follow a change, but the rank is plain text from the value
    /// read in CreateView. The negative insets push the pencil button a little past the portrait's
    /// corner.
    /// </summary>
    private Widget Header() =>
        Row(Space.Large,
                Layers(
                        IconTile(model.PlayerIconSprite, Theme.Sky, PortraitSize),
                        IconButton(Icons.Pencil, Tone.Switch, model.ClickChangeIcon, size: 72)
                            .Named("ChangeIcon")
                            .At(Align.End, Align.End)
                            .Inset(right: -Space.Small, bottom: -Space.Small))
                    .Sized(PortraitSize, PortraitSize),
                Column(Space.Small,
                        Literal(model.PlayerNameText, TextStyle.Heading).Named("Name"),
                        Text(Formatters.RankText(model.Rank), TextStyle.Body).Named("Rank"))
                    .Growing(),
                PictureButton(Icons.Pencil, PopupChangeNameTitle.Text(), Tone.Switch, model.ClickChangeName)
                    .Named("ChangeName")
                    .Wide(300))
            .AlignedAcross(Align.Center)
            .Skinned(Skin.Card)
            .Padded(Space.Medium);
}
