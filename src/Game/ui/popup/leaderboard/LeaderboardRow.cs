/*
 * Draws one leaderboard line, whether a leader's, another player's or the player's own. Build
 * reads whatever differs between lines through Item.Map, so one layout serves them all and follows
 * the bound context. The constructor's colour applies to the value alone, which lets each board
 * pick its own.
 */
namespace Kelvanto.Popups;

/// <summary>Rank or trophy, portrait, name and value. The player's own line is gold.</summary>
public sealed class LeaderboardRow(Color valueColor) : BoundRow<PopupLeaderboardItemContext>
{
    private static readonly Skin OwnSkin = Skin.Card with { Fill = Theme.Cream.MixedWith(Theme.Gold, 0.55f) };
    private static readonly Skin ValueSkin = new(Theme.Ink, Skin.Round);

    private static SpritesController Sprites => SpritesController.Instance;

    /// <summary>
    /// Trophy icons are indexed from 0, so rank 1 asks for 0 and rank 3 for 2. Rank 4 has no trophy
    /// and reads "4", and Unranked reads "-". The value's dark pill hides on empty text, as in a
    /// leader's row that nobody holds.
    /// </summary>
    protected override Widget Build() =>
        Row(Space.Medium,
                Layers(
                        Icon(Item.Map(line => Sprites.GetTrophyIcon(line.Rank - 1)), Sizes.TrophyIcon)
                            .ShownWhen(Item.Map(line => line.HasTrophy)),
                        Text(Item.Map(line => line.RankText), TextStyle.Heading)
                            .Centered()
                            .HiddenWhen(Item.Map(line => line.HasTrophy)))
                    .Wide(Sizes.SmallTile),
                IconTile(Item.Map(line => Sprites.GetPlayerUIIcon(line.IconIndex)), Theme.Sky, Sizes.SmallTile),
                Literal(Item.Map(line => line.NameText), TextStyle.Heading).Growing(),
                Text(Item.Map(line => line.DistanceText), TextStyle.Light.In(valueColor))
                    .Skinned(ValueSkin)
                    .Padded(Space.Medium, Space.Tiny)
                    .HiddenWhen(Item.Map(line => line.DistanceText.Length == 0)))
            .Skinned(Item.Map(line => line.MeActive ? OwnSkin : Skin.Card))
            .Padded(Space.Medium, Space.None)
            .Tall(Sizes.ShortRow);
}
