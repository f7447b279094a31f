/*
 * Lays the kit's widgets out in one column and takes a single picture of it. Each helper builds
 * one band of the sheet, and Shoot stacks them from heading to tabs, with the grid as the band
 * that grows. The handlers are empty, so the sheet only shows the widgets and changes nothing in
 * the game. Bare names such as PowerUp and Gold are language keys, in reach through the static
 * using, and Text() turns them into labels.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Gallery;

/// <summary>Every widget of the kit on one sheet.</summary>
public sealed class KitAlbum : Album
{
    public override string Name => "kit";

    public override void Shoot(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        studio.SnapSheet(
            game,
            "widgets",
            Column(Space.Medium, Heading(), Buttons(), Controls(), Meters(), Inputs(), Grid().Growing(), Tabbed())
                .Padded(Space.Medium));
    }

    private static Flow Heading() =>
        Row(Space.Medium,
            Text(PowerUp.Text(), TextStyle.Title).Growing(),
            Text("347<size=60%><color=#ffc933>M</color></size>", TextStyle.Display),
            IconButton(Icons.Mail, Tone.Quiet, () => { }),
            IconButton(Icons.Close, Tone.Danger, () => { }));

    /// <summary>
    /// The tones stand side by side, and the last button repeats Tone.Buy with EnabledWhen(false),
    /// to compare its disabled look with the first.
    /// </summary>
    private static Flow Buttons() =>
        Row(Space.Small,
            TextButton(ButtonLevelUp.Text(), Tone.Buy, () => { }).Growing(),
            TextButton("+10", Tone.Switch, () => { }).Growing(),
            TextButton(ButtonReceive.Text(), Tone.Selected, () => { }).Growing(),
            TextButton(ButtonEquip.Text(), Tone.Buy, () => { }).EnabledWhen(false).Growing());

    private static Flow Controls() =>
        Column(Space.Medium,
                Row(Space.Medium,
                    Box(Skin.Tile(Theme.Sky), new Image(new Sprite("runners/Blipdashner")).Alive()).Sized(150, 150),
                    Paragraph(PopupNoticeGuestSignupText.Text(), TextStyle.Body).Growing()),
                Row(Space.Medium,
                    Icon(Icons.Music, 72),
                    new Slider(0.6f, _ => { }).Growing(),
                    new Toggle(true, _ => { }),
                    new Toggle(false, _ => { })))
            .Skinned(Skin.Card)
            .Padded(Space.Medium);

    /// <summary>
    /// The fill and the label of a bar are separate arguments that must be kept in step by hand:
    /// 0.65 goes with "65 / 100".
    /// </summary>
    private static Flow Meters() =>
        Row(Space.Medium,
            Column(Space.Small, ProgressBar(0.65f, Theme.Green, "65 / 100"), ProgressBar(0.3f, Theme.Red)).Growing(),
            Layers(IconButton(new Sprite("icons/skill/SpeedBoost"), Tone.Switch, () => { }), new RadialFill(0.65f)));

    private static Flow Inputs() =>
        Row(Space.Small,
            new TextInput(new("Pebble 조약돌 こいし")).Growing(),
            new TextInput(new("passphrase")) { IsSecret = true }.Growing());

    private static RecyclingGrid<FriendsType> Grid()
    {
        // Dividing the enum value by 100 makes the groups, so values from 200 to 299 would share
        // key 2. The title follows the group's position, not its key: the third group gets
        // ItemGrade0 + 2 even if a hundred is skipped. GetValues returns the values in ascending
        // order, which keeps the sections in order too.
        var sections = System.Enum.GetValues<FriendsType>()
            .Where(type => type >= FriendsType.Slime)
            .GroupBy(type => (int)type / 100)
            .Select((grade, index) => new GridSection<FriendsType>((ItemGrade0 + index).Text(), [.. grade]));
        return new RecyclingGrid<FriendsType>([.. sections], columns: 5, () => new FriendCell())
            .Skinned(Skin.Well)
            .Padded(Space.Medium);
    }

    private static Flow Tabbed() => Tabs<int>(0, _ => { }, (0, Gold.Text()), (1, Ruby.Text()), (2, Sapphire.Text()));

    private sealed class FriendCell : ListRow<FriendsType>
    {
        /// <summary>
        /// Starts as Sprite.None, so the image has something to bind to before the first model
        /// comes.
        /// </summary>
        private readonly Bindable<Sprite> picture = new(Sprite.None);

        /// <summary>
        /// Only the bound sprite changes here, so a cell can take another model without being built
        /// again. The sprite's path is made from the enum member's name, so renaming a member needs
        /// its picture renamed too.
        /// </summary>
        public override void UpdateViews(FriendsType model) => picture.Set(new Sprite($"friends/{model}"));

        protected override Widget Build() => Box(Skin.Card, new Image(picture)).Tall(180);
    }
}
