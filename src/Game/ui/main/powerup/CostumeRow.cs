using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>A level-up row that also names the costume's bonus and lets it be worn.</summary>
internal sealed class CostumeRow : LevelUpRow<CostumeItem>
{
    private const float NotOwnedAlpha = 0.7f;

    protected override float RowHeight => Sizes.TallestRow;

    protected override Source<Color> TileColor => IsWorn.Map(isWorn => isWorn ? Theme.Worn : Theme.Unworn);

    protected override Color PriceUnitColor => Theme.Amber;

    private Source<bool> IsWorn => Item.Follow(item => item.IsWorn);

    private Source<bool> IsOwned => Offer.Map(offer => offer.Level > 0);

    // A costume not yet bought shows whole but greyed and dimmed, so that its shape reads on the dark tile.
    protected override Image Picture() =>
        new Image(Item.Map(item => item.Picture).Combine(IsOwned, Shown))
            .Bound(IsOwned, (picture, isOwned) => picture.Tint = isOwned ? Theme.White : Theme.White.Faded(NotOwnedAlpha));

    private static Sprite Shown(Sprite picture, bool isOwned) => isOwned ? picture : picture with { Look = Look.Grey };

    protected override Widget Details() =>
        Row(Space.Tiny,
            Column(Space.None, Text(Item.Map(item => item.Ability), TextStyle.Detail), Values()).Growing(),
            TextButton(
                    IsWorn.Map(isWorn => (isWorn ? ButtonEquipped : ButtonEquip).Text()),
                    IsWorn.Map(isWorn => isWorn ? Tone.Selected : Tone.Switch),
                    () => Item.Value.ClickEquip())
                .Named("Equip")
                .Sized(Sizes.InlineButtonWidth, Sizes.InlineButtonHeight)
                .EnabledWhen(IsOwned));
}
