/*
 * Checks how a place, a distance and a trophy become text and sprites in another player's chat
 * line, in the player's own line and on the user card. The models are built straight from a
 * message, with no panel, but they need the small world, whose sprite controller also supplies the
 * expected icons.
 */
using Kelvanto.Tests.Common;

namespace Kelvanto.Tests.MainScene;

public sealed class ChatRankTests : IDisposable
{
    private readonly World world = SmallWorld.Create();

    private static SpritesController Sprites => SpritesController.Instance;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Trophy indexes count from zero, so second place has 1, and 7 and 21 share 3. A distance of
    /// 15000 is written as 15.000 KM, 500 stays in metres, and zero drops the brackets and the
    /// colours.
    /// </summary>
    [Theory]
    [InlineData(2, 15000ul, "2<color=#FFBA00>nd</color> [15.000<color=#EE5A24>KM</color>]", 1)]
    [InlineData(-1, 500ul, "unrank [500<color=#4cd137>M</color>]", null)]
    [InlineData(7, 0ul, "7th", 3)]
    [InlineData(21, 0ul, "21th", 3)]
    [InlineData(3, 0ul, "3rd", 2)]
    [InlineData(0, 0ul, "", null)]
    public void Another_players_place_has_the_boards_colours_beside_a_distance_and_is_plain_without_one(
        int rank, ulong distance, string shown, int? trophy)
    {
        var line = new ChatOtherMessageBox(new PhotonChatMessage { Rank = rank, Distance = distance });

        Assert.Equal((shown, Trophy(trophy)), (line.RankText, line.Trophy));
    }

    [Theory]
    [InlineData(5, "5th", true)]
    [InlineData(2, "2nd", false)]
    [InlineData(-1, "unrank", false)]
    public void The_players_own_place_is_plain_and_beyond_the_third_its_trophy_is_dark(
        int rank, string shown, bool isDark)
    {
        var line = new ChatMyMessageBox(new PhotonChatMessage { Rank = rank, Distance = 15000 });

        Assert.Equal(shown, line.RankText);
        Assert.Equal(isDark ? Look.Silhouette : Look.Normal, line.Trophy.Look);
        // Place 5 is capped to 4 and gives index 3; place 2 gives 1.
        var trophy = rank > 0 ? Sprites.GetTrophyIcon(Math.Min(rank, 4) - 1) : Sprites.empty;
        Assert.Equal(trophy.Path, line.Trophy.Path);
    }

    [Theory]
    [InlineData(1, "1st", 0)]
    [InlineData(4, "4th", null)]
    [InlineData(11, "11th", null)]
    [InlineData(0, "", null)]
    [InlineData(-1, "unrank", null)]
    public void A_card_shows_a_trophy_for_the_first_three_places_only(int rank, string shown, int? trophy)
    {
        var card = new PopupChatUserInfoModel();

        card.SetMessage(new PhotonChatMessage { Rank = rank });

        Assert.Equal(shown, card.RankText.Value);
        // Without a trophy the card holds null, whereas a chat line holds the empty sprite.
        Assert.Equal(trophy is { } index ? Sprites.GetTrophyIcon(index) : null, card.Trophy.Value);
    }

    private static Sprite Trophy(int? index) => index is { } shown ? Sprites.GetTrophyIcon(shown) : Sprites.empty;
}
