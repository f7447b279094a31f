namespace Kelvanto.Popups;

/// <summary>Rank or trophy, portrait, name and value. The player's own line is gold.</summary>
public sealed class LeaderboardRow(Color valueColor) : ListRow<PopupLeaderboardItemContext>
{
    private static readonly Skin OwnSkin = Skin.Card with { Fill = Theme.Cream.MixedWith(Theme.Gold, 0.55f) };
    private static readonly Skin ValueSkin = new(Theme.Ink, Skin.Round);

    private readonly Bindable<PopupLeaderboardItemContext> item = new(new("", 0, "", 0, false));

    private static SpritesController Sprites => SpritesController.Instance;

    public override void UpdateViews(PopupLeaderboardItemContext model) => item.Set(model);

    protected override Widget Build() =>
        Row(Space.Medium,
                Layers(
                        Icon(item.Map(line => Sprites.GetTrophyIcon(line.Rank - 1)), 88)
                            .ShownWhen(item.Map(line => line.HasTrophy)),
                        Text(item.Map(line => line.RankText), TextStyle.Heading)
                            .Centered()
                            .HiddenWhen(item.Map(line => line.HasTrophy)))
                    .Wide(96),
                IconTile(item.Map(line => Sprites.GetPlayerUIIcon(line.IconIndex)), Theme.Sky, 96),
                Literal(item.Map(line => line.NameText), TextStyle.Heading).Growing(),
                Text(item.Map(line => line.DistanceText), TextStyle.Light.In(valueColor))
                    .Skinned(ValueSkin)
                    .Padded(Space.Medium, Space.Tiny)
                    .HiddenWhen(item.Map(line => line.DistanceText.Length == 0)))
            .Skinned(item.Map(line => line.MeActive ? OwnSkin : Skin.Card))
            .Padded(Space.Medium, Space.None)
            .Tall(124);
}
