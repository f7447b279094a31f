using System.Globalization;

namespace Kelvanto.MainScene;

/// <summary>The row of everything that has levels: its level, what the step gains, and what it costs.</summary>
internal class LevelUpRow<T> : BoundRow<T>
    where T : LevelUpItem
{
    private const float TileSize = 148;
    private const string MaxedColor = "00FF6C";

    private static readonly Skin Cover = new(Theme.PanelDark, Theme.Radius, HasOutline: true);
    private static readonly TextStyle ValueStyle = TextStyle.Light with { Size = 33 };

    private readonly LevelUpEffect levelUpAnim = new();

    protected Source<LevelUpOffer> Offer => Item.Follow(item => item.Offer);

    protected virtual float RowHeight => 180;

    protected virtual Source<Color> TileColor => Item.Map(item => item.Color);

    /// <summary>The colour of the K, M or B after a price.</summary>
    protected virtual string PriceUnitColor => "#ffffff";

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

    protected Widget Values() =>
        Row(Space.Small,
                Text(Offer.Map(CurrentValue), ValueStyle),
                Icon(Icons.ArrowRight, 32).HiddenWhen(Offer.Map(offer => offer.IsMax)),
                Text(Offer.Map(offer => offer.NextValue), ValueStyle.In(Theme.Lime))
                    .HiddenWhen(Offer.Map(offer => offer.IsMax)))
            .Named("Value")
            .Skinned(new Skin(Theme.Panel, Skin.Round))
            .Padded(Space.Medium, Space.Tiny)
            .At(Align.Start, Align.Center);

    private static string CurrentValue(LevelUpOffer offer) =>
        offer.IsMax ? Util.GetColorText(MaxedColor, offer.Value) : offer.Value;

    private static string MaxLevelText(T item) =>
        string.Create(CultureInfo.InvariantCulture, $"MAX Lv.{item.MaxLevel:#,##0}");

    private Widget Tile() =>
        Layers(
                levelUpAnim.Holding(Picture().Inset(Space.Medium, Space.Small, Space.Medium, Space.Large)),
                Text(Offer.Map(offer => Util.GetLevelText(offer.Level, Item.Value.MaxLevel)), TextStyle.Small)
                    .Named("Level")
                    .At(Align.Center, Align.End)
                    .Inset(left: -Space.Small, right: -Space.Small, bottom: Space.Tiny))
            .Skinned(TileColor.Map(Skin.Tile))
            .Sized(TileSize, TileSize);

    private Flow Heading() =>
        Row(Space.Small,
            Text(Item.Map(item => item.Title), TextStyle.Heading).Growing(),
            Text(Item.Map(MaxLevelText), TextStyle.Detail with { Size = TextStyle.SmallestSize }));

    private Button LevelUpButton() =>
        new Button(
                Tone.Buy,
                ClickLevelUp,
                Column(Space.None, Text(UIViewLanguageType.ButtonLevelUp.Text(), TextStyle.Small).Centered(), Price())
                    .Centered())
            .Named("LevelUp")
            .Sized(260, 136)
            .EnabledWhen(Item.Follow(item => item.IsAffordable))
            .Repeating(HoldRules.HoldButton);

    private Flow Price()
    {
        var text = Offer.Map(offer => offer.IsMax ? "-" : Util.ToUnitString(offer.Price, PriceUnitColor));
        var isShort = Item.Follow(item => item.IsAffordable).Combine(Offer, (can, offer) => !can && !offer.IsMax);
        return Row(Space.Tiny,
                Icon(Item.Map(item => SpritesController.Instance.GetCurrencyIcon(item.Currency)), 48),
                Text(text, isShort.Map(lacks => lacks ? TextStyle.Strong.In(Theme.Salmon) : TextStyle.Strong))
                    .Named("Price"))
            .Centered();
    }

    private Flow LockCover() =>
        Row(Space.Medium,
                IconTile(Item.Map(item => item.Picture with { Look = Look.Grey }), Theme.PanelLight, TileSize),
                Column(Space.Tiny,
                        Text(Item.Map(item => item.Title), TextStyle.Heading.In(Theme.Lilac)),
                        Text(Item.Map(item => item.LockedText), TextStyle.Small.In(Theme.Gold)))
                    .Growing(),
                Icon(Icons.Lock, 96).Inset(right: Space.Medium))
            .Named("Lock")
            .Skinned(Cover)
            .Padded(Space.Medium, Space.Small)
            .Blocking()
            .ShownWhen(Item.Follow(item => item.IsCovered));

    private void ClickLevelUp()
    {
        if (Item.Value.ClickLevelUp())
        {
            levelUpAnim.Play();
        }
    }
}
