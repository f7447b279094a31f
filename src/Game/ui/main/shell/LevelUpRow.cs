using System.Globalization;

namespace Kelvanto.MainScene;

/// <summary>
/// The row of everything that is bought by the level: a tile with its picture and level, its title and top level,
/// what it gives now and after the step, and a button with the step's price. Until it is open, a cover says how to
/// open it.
/// </summary>
internal class LevelUpRow<T> : BoundRow<T>
    where T : LevelUpItem
{
    private static readonly TextStyle ValueStyle = TextStyle.Light with { Size = 33 };

    private readonly LevelUpEffect jump = new();

    protected Source<LevelUpOffer> Offer => Item.Follow(item => item.Offer);

    protected virtual float RowHeight => Sizes.TallRow;

    protected virtual Source<Color> TileColor => Item.Map(item => item.Color);

    /// <summary>The colour of the K, M or B after a price.</summary>
    protected virtual Color PriceUnitColor => Theme.White;

    /// <summary>How the button repeats while it is held; none for a step per press.</summary>
    protected virtual RepeatRule? Repeat => HoldRules.Patient;

    protected sealed override Widget Build()
    {
        Bind(Item, item => Name = item.Name);
        return Layers(
            Row(Space.Medium, Tile(), Column(Space.Small, Heading(), Details()).Growing(), LevelUpButton())
                .Skinned(Skin.Card)
                .Padded(Space.Medium, Space.Small)
                .Tall(RowHeight),
            LockCover());
    }

    protected virtual Image Picture() => new(Item.Map(item => item.Picture));

    /// <summary>What lies under the title.</summary>
    protected virtual Widget Details() => Values();

    /// <summary>What it gives now and, below the top level, an arrow to what it gives after the step.</summary>
    protected Widget Values()
    {
        var isAtTop = Offer.Map(offer => offer.IsMax);
        return Row(Space.Small,
                Text(Offer.Map(ValueNow), ValueStyle),
                Icon(Icons.ArrowRight, Sizes.InlineIcon).HiddenWhen(isAtTop),
                Text(Offer.Map(offer => offer.NextValue), ValueStyle.In(Theme.Lime)).HiddenWhen(isAtTop))
            .Named("Value")
            .Skinned(new Skin(Theme.Panel, Skin.Round))
            .Padded(Space.Medium, Space.Tiny)
            .At(Align.Start, Align.Center);
    }

    private static string ValueNow(LevelUpOffer offer) =>
        offer.IsMax ? RichText.Colored(Theme.Mint, offer.Value) : offer.Value;

    private static string TopLevelText(T item) => Formatters.MaxLevelText(item.MaxLevel);

    private Widget Tile() =>
        Layers(
                jump.Holding(Picture().Inset(Space.Medium, Space.Small, Space.Medium, Space.Large)),
                Text(Offer.Map(offer => Util.GetLevelText(offer.Level, Item.Value.MaxLevel)), TextStyle.Small)
                    .Named("Level")
                    .At(Align.Center, Align.End)
                    .Inset(left: -Space.Small, right: -Space.Small, bottom: Space.Tiny))
            .Skinned(TileColor.Map(Skin.Tile))
            .Sized(Sizes.LevelTile, Sizes.LevelTile);

    private Flow Heading() =>
        Row(Space.Small,
            Text(Item.Map(item => item.Title), TextStyle.Heading).Growing(),
            Text(Item.Map(TopLevelText), TextStyle.Detail with { Size = TextStyle.SmallestSize }));

    private Button LevelUpButton() =>
        new Button(
                Tone.Buy,
                ClickLevelUp,
                Column(Space.None, Text(UIViewLanguageType.ButtonLevelUp.Text(), TextStyle.Small).Centered(), Price())
                    .Centered())
            .Named("LevelUp")
            .Sized(Sizes.PriceButtonWidth, Sizes.PriceButtonHeight)
            .EnabledWhen(Item.Follow(item => item.IsAffordable))
            .With(button => button.Repeat = Repeat);

    /// <summary>The currency and the step's price, red while it can't be paid; a dash at the top level.</summary>
    private Flow Price()
    {
        var unitColor = PriceUnitColor.ToHex();
        var text = Offer.Map(offer => offer.IsMax ? "-" : Util.ToUnitString(offer.Price, unitColor));
        var isShort = Item.Follow(item => item.IsAffordable).Combine(Offer, (can, offer) => !can && !offer.IsMax);
        return Row(Space.Tiny,
                Icon(Item.Map(item => SpritesController.Instance.GetCurrencyIcon(item.Currency)), Sizes.PriceIcon),
                Text(text, isShort.Map(isShort => isShort ? TextStyle.Strong.In(Theme.Salmon) : TextStyle.Strong))
                    .Named("Price"))
            .Centered();
    }

    private Flow LockCover() => RowCover.Of(
        Item.Map(item => item.Picture),
        Item.Map(item => item.Title),
        Item.Map(item => item.LockedText),
        Item.Follow(item => item.IsCovered));

    private void ClickLevelUp()
    {
        if (Item.Value.ClickLevelUp())
        {
            jump.Play();
        }
    }
}
