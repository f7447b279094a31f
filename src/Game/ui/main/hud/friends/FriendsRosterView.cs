/*
 * Draws the roster as lines of tiles, champions first. Build ties the holder to the versions of
 * both lists, and a change in either throws the tiles away and makes new ones. A level change
 * needs no rebuild, because each tile's text is bound to its model.
 */
namespace Kelvanto.MainScene;

/// <summary>A tile for each companion, in the ground that an open panel would cover.</summary>
internal sealed class FriendsRosterView(FriendsRoster roster) : View
{
    private const int Columns = 10;
    private const float TileWidth = 100;
    private const float TileHeight = 92;

    protected override Widget Build() =>
        Layers().Padded(Space.Small, Space.None).Bound(
            roster.Summoned.Version.Combine(roster.Champions.Version, (first, second) => first + second),
            (holder, _) =>
            {
                // The children are copied to an array first, so that destroying them cannot
                // disturb the walk.
                Array.ForEach(holder.Children.ToArray(), old => old.Destroy());
                holder.Add(Column(Space.Tiny, [.. Lines(roster.Champions), .. Lines(roster.Summoned)]));
            });

    /// <summary>
    /// Each list is cut up separately, so 3 champions and 12 summoned give lines of 3, 10 and 2.
    /// </summary>
    private static IEnumerable<Widget> Lines(IEnumerable<FriendItemModel> friends) =>
        friends.Chunk(Columns).Select(line => Row(Space.Tiny, [.. line.Select(Tile)]));

    private static Widget Tile(FriendItemModel friend) =>
        Layers(
                new Image(SpritesController.Instance.GetOpenedFriendIcon(friend.Grade, friend.friendsType))
                    .Padded(Space.Small, Space.Tiny),
                new CoolTimeShade(friend).Padded(Theme.Line),
                Text(friend.LevelText, TextStyle.Tiny)
                    .Centered()
                    .At(Align.Stretch, Align.End)
                    .Inset(left: -Space.Small, right: -Space.Small))
            .Named(friend.friendsType.ToString())
            .Skinned(Skin.Tile(GradeColors.Of((int)friend.Grade)))
            .Sized(TileWidth, TileHeight);

    /// <summary>Reads the timer when it is drawn, so that fifty of them cost nothing while they are covered.</summary>
    private sealed class CoolTimeShade(FriendItemModel friend) : Widget
    {
        /// <summary>
        /// The clamp keeps the share between 0 and 1 if the timer runs past its full time.
        /// </summary>
        protected override void Draw(DrawList list) =>
            list.Pie(ContentRect, radius: 16, -Math.Clamp(friend.CoolTimeLeft, 0, 1), Theme.Scrim.Faded(0.7f));
    }
}
