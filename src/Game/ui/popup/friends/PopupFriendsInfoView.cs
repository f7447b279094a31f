/*
 * Lays out the companion popup from the model's bindables: picture and summary side by side, then
 * the stat lines, the ability slots and the re-roll button. One layout serves companions owned or
 * not; IsOwned and ClosedSlot show and hide the parts that differ, so a refresh needs no rebuild.
 * Clicks go straight to the model, and its changes come back through the bindables and the two
 * lists, except for the level-up effect, which is played by an event.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The companion in its grade's frame beside its level, its figures below, then its abilities.</summary>
internal sealed class PopupFriendsInfoView(PopupFriendsInfoModel model) : Dialog(model, PopupFriendsInfoTitle)
{
    private const float PictureSize = 240;
    private const float LineHeight = 56;
    private const float AbilityHeight = 76;

    private static readonly Skin Shade = new(Theme.Ink.Faded(0.72f), 22);

    protected override float FrameWidth => Broad;

    private static SpritesController Sprites => SpritesController.Instance;

    /// <summary>
    /// The re-roll button is hidden for a companion not owned; for an owned one it stays in view
    /// and is only disabled when the price is 0 or cannot be paid.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Medium,
            Row(Space.Medium, Picture(), Summary().Growing()).AlignedAcross(Align.Center),
            new Repeater<FriendStat>(model.Stats, Stat, isRow: false, Space.Tiny)
                .Named("Stats")
                .Skinned(Skin.Well)
                .Padded(Space.Medium, Space.Small),
            Row(Space.Small,
                Text(PopupFriendsInfoAbilityTitle.Text(), TextStyle.Title).Growing(),
                IconButton(Icons.Question, Tone.Switch, model.ClickAbilityInfo, 76).Named("AbilityInfo")),
            new Repeater<FriendAbilitySlot>(model.AbilityItem, Ability, isRow: false, Space.Tiny).Named("Abilities"),
            Reroll().ShownWhen(model.IsOwned),
            Paragraph(PopupFriendsExtraBuffDescribe.Text(), TextStyle.Hint).Centered());

    /// <summary>
    /// The value brings its own colours as rich text from FriendStat, so only the title is coloured
    /// here.
    /// </summary>
    private static Widget Stat(FriendStat stat) =>
        Row(Space.Small,
                Text(stat.Title, TextStyle.Small.In(Theme.Lilac)).Growing(),
                Text(stat.Value, TextStyle.Small))
            .Tall(LineHeight);

    /// <summary>
    /// The lock's icon and tone follow LockSlot and change with a click. Whether the slot is closed
    /// is a plain value, fixed when the slot is made; that is enough because the model replaces its
    /// slots instead of opening them.
    /// </summary>
    private static Widget Ability(FriendAbilitySlot slot) =>
        Row(Space.Small,
                Text(slot.AbilityText, TextStyle.Strong).Named("Text").Growing(),
                IconButton(
                        slot.LockSlot.Map(isLocked => isLocked ? Icons.Lock : Icons.Lock with { Look = Look.Grey }),
                        slot.LockSlot.Map(isLocked => isLocked ? Tone.Selected : Tone.Quiet),
                        slot.ClickLockSlot,
                        64)
                    .Named("Lock")
                    .HiddenWhen(slot.ClosedFriend))
            .Named($"Ability{slot.Slot}")
            .Skinned(Skin.Well)
            .Padded(Space.Medium, Space.Tiny)
            .Tall(AbilityHeight);

    /// <summary>
    /// The effect holds only the image; the shade with the distance and the level-up arrow are
    /// separate layers listed after it. The frame takes the grade's colour once the companion is
    /// owned, and a neutral panel colour until then.
    /// </summary>
    private Widget Picture()
    {
        var effect = new LevelUpEffect();
        // The model raises this only after a level-up that went through, so a refused click plays
        // nothing.
        model.LeveledUp += effect.Play;
        return Layers(
                effect.Holding(new Image(model.Icon).Alive().Padded(Space.Medium)),
                Box(Shade, Paragraph(model.ClosedDistText, TextStyle.Strong).Centered().Named("OpenAt"))
                    .Named("Closed")
                    .ShownWhen(model.ClosedSlot),
                Icon(Icons.ArrowUp, 72)
                    .Named("LevelUpReady")
                    .At(Align.End, Align.Start)
                    .Pulsing(0.12f, seconds: 0.8f)
                    .ShownWhen(model.LevelUpNotification))
            .Skinned(model.Grade.Combine(model.IsOwned, (grade, isOwned) =>
                Skin.Tile(isOwned ? GradeColors.Of((int)grade) : Theme.PanelLight)))
            .Sized(PictureSize, PictureSize);
    }

    /// <summary>
    /// The model sets AttackText only for a companion not owned, so the attack row must hide for an
    /// owned one, where it could be empty or left from before. The level-up button shows in just
    /// the opposite case.
    /// </summary>
    private Flow Summary() =>
        Column(Space.Small,
            Text(model.NameText, TextStyle.Title).Named("Name"),
            Text(model.LevelText, TextStyle.Strong).Named("Level"),
            ProgressBar(model.ExpBarValue, Theme.Sky, model.ExpText).Named("Exp"),
            Row(Space.Small,
                    Text(PopupPlayerInfoAttackText.Text(), TextStyle.Small.In(Theme.Lilac)),
                    Text(model.AttackText, TextStyle.Strong).Named("Attack"))
                .HiddenWhen(model.IsOwned),
            TextButton(ButtonLevelUp.Text(), Tone.Buy, model.ClickLevelUp)
                .Named("LevelUp")
                .EnabledWhen(model.LevelUpButtonActive)
                .ShownWhen(model.IsOwned));

    /// <summary>
    /// The price is part of the button and follows the model, so locking a slot or gaining
    /// sapphires updates the text and the enabled state while the popup is open.
    /// </summary>
    private Button Reroll() =>
        new Button(
                Tone.Buy,
                model.ClickRandomAbility,
                Row(Space.Small,
                        Text(ButtonChange.Text(), TextStyle.Strong),
                        Icon(Sprites.GetCurrencyIcon(CurrencyDataType.Sapphire), Sizes.PriceIcon),
                        Text(model.AbilityChangePriceText, TextStyle.Strong).Named("Price"))
                    .Centered())
            .Named("Reroll")
            .EnabledWhen(model.ChangeAbilityButtonActive);
}
