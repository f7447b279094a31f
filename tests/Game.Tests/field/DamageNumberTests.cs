/*
 * Checks that damage numbers stay readable, first in a running fight and then in the layout alone.
 * The fight test looks at the active numbers, monster bars and camera again and again and gathers
 * every collision as text, so a failure tells what met what and when. The layout tests call
 * DamageNumberLayout without a game: TryPlace offers an offset from the hit, RoomAt turns it into
 * a rectangle, and that rectangle has to be handed back as taken before the next call.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Field;

public sealed class DamageNumberTests
{
    [Fact]
    public void In_a_full_fast_fight_each_number_stays_clear_of_the_others_and_of_the_bars()
    {
        using var game = Play.AsNewGuest(seed: 7);
        // The comparison goes by enum order, so it takes Slime and the types with a higher value.
        game.Meet(System.Enum.GetValues<FriendsType>().Where(type => type >= FriendsType.Slime));
        game.Raise(GoldPowerUpType.SummonLevel, 20);
        game.Raise(GoldPowerUpType.SpeedLevel, 500);
        game.RestartAt(8601);
        game.Managers.buffManager.AddBuff(BuffDataType.Speed, 2000);
        var until = game.World.Time.Now + 12;
        var covered = new List<string>();
        var most = 0;
        var camera = game.Get<Camera>();

        game.TapFieldUntil(() =>
        {
            var numbers = game.OnField<TextPrefab>().Where(text => text.IsActive).ToArray();
            var bars = game.OnField<MonsterContext>().Where(bar => bar.IsActive).Select(bar => bar.Bounds).ToArray();
            most = Math.Max(most, numbers.Length);
            // Skipping the numbers up to the current one compares each pair once and never a
            // number with itself. Three numbers give the pairs 0-1, 0-2 and 1-2.
            covered.AddRange(numbers.SelectMany((number, index) => numbers.Skip(index + 1)
                .Where(other => other.Bounds.Overlaps(number.Bounds))
                .Select(other => $"{number.Text} and {other.Text} at {game.World.Time.Now:0.00}")));
            covered.AddRange(numbers.Where(number => bars.Any(bar => bar.Overlaps(number.Bounds)))
                .Select(number => $"{number.Text} on a bar at {game.World.Time.Now:0.00}"));
            // The left edge of the view in the pixels that Bounds uses. It is worked out anew on
            // each pass, so the check still holds when the camera has moved.
            var sides = TextPrefab.Pixels(camera.Position).X - camera.Anchor.X;
            covered.AddRange(numbers
                .Where(number => number.Bounds.X < sides || number.Bounds.Right > sides + Display.Canvas.Width)
                .Select(number => $"{number.Text} out of sight at {game.World.Time.Now:0.00}"));
            return game.World.Time.Now > until;
        });

        // The lower bound keeps the test from passing on an almost empty field, and the upper one
        // is the size of the pool.
        Assert.InRange(most, 8, ObjectPoolingManager.MaxDamageTexts);
        Assert.Empty(covered);
    }

    [Fact]
    public void A_damage_number_is_back_in_its_pool_after_its_whole_life()
    {
        using var game = Play.AsNewGuest(seed: 7);
        var text = (TextPrefab)ObjectPoolingManager.Instance.CreateObject(ObjectPoolingPrefabName.DamageText, default)!;
        text.SetDamageText(isCritical: true, 123_456_789);
        var shown = game.World.Time.Now;

        // 123,456,789 is shown in millions with its digits cut and not rounded, hence 123.45. The
        // text is checked along with IsActive so that an object reused for another hit would end
        // the loop too.
        while (text.IsActive && text.Text.Contains("123.45"))
        {
            game.Step();
        }

        // The loop can notice the end only after a whole step, so the measured life may run over
        // by up to one frame.
        Assert.InRange(game.World.Time.Now - shown, 0.65, 0.65 + Play.FrameSeconds);
    }

    private static readonly (float Left, float Right) View = (12, 1068);

    /// <summary>Rooms as wide as a short hit, a number in thousands, and a large one in a wide font.</summary>
    [Theory]
    [InlineData(70, 12)]
    [InlineData(168, 8)]
    [InlineData(290, 5)]
    public void A_hail_on_one_monster_takes_rooms_that_clear_each_other_and_stay_in_sight(float width, int fewest)
    {
        // The room is relative to the hit: centred on it in X, and from 50 before it to 26 past it
        // in Y.
        var room = new Rect(-width / 2, -50, width, 76);
        // Close to the right edge on purpose. A room 290 wide centred here would reach 960 + 145 =
        // 1105, past the limit of 1068, so the widest case has to be moved aside at once.
        var hit = new Vector2(960, 400);
        var taken = new List<Rect>();

        while (DamageNumberLayout.TryPlace(hit, room, View, [.. taken], out var place))
        {
            taken.Add(DamageNumberLayout.RoomAt(hit + place, room));
        }

        // The loop stops when TryPlace finds no more space. The lower bound demands a useful
        // number of places, and the wider the room, the fewer are asked for.
        Assert.InRange(taken.Count, fewest, 100);
        Assert.All(taken, each => Assert.InRange(each.X, View.Left, View.Right - each.Width));
        Assert.All(taken, each => Assert.InRange(each.Y, hit.Y - 200, hit.Y));
        Assert.Empty(taken.SelectMany((each, index) => taken.Skip(index + 1).Where(other => other.Overlaps(each))));
    }

    [Fact]
    public void The_nearest_free_place_comes_first_and_leans_away_from_the_monsters()
    {
        var room = new Rect(-80, -50, 160, 76);
        var places = Places(room, new Vector2(500, 400), 3);

        // With nothing taken and the edges far away, the number stays on the hit itself. The later
        // ones have to go towards lower X.
        Assert.Equal(Vector2.Zero, places[0]);
        Assert.True(places[1].X < 0 && places[1].Y < 0, $"The second went to {places[1]}.");
        Assert.True(places[2].X < places[1].X, $"The third went to {places[2]}.");
    }

    /// <summary>
    /// Half the width is kept free on either side: 1068 - 150 = 918 on the right and 12 + 150 = 162
    /// on the left. A number of 2000 is wider than the view and is centred in it, at (12 + 1068) /
    /// 2 = 540.
    /// </summary>
    [Theory]
    [InlineData(500, 300, 500)]
    [InlineData(1050, 300, 918)]
    [InlineData(0, 300, 162)]
    [InlineData(700, 2000, 540)]
    public void A_lone_number_is_moved_inside_the_view(float centre, float width, float shown) =>
        Assert.Equal(shown, DamageNumberLayout.KeepInView(centre, width, View));

    /// <summary>
    /// Hands each accepted room back as taken, so the order of the result is the layout's order of
    /// preference. The array is shorter than count when space runs out.
    /// </summary>
    private static Vector2[] Places(Rect room, Vector2 hit, int count)
    {
        var places = new List<Vector2>();
        var taken = new List<Rect>();
        while (places.Count < count && DamageNumberLayout.TryPlace(hit, room, View, [.. taken], out var place))
        {
            places.Add(place);
            taken.Add(DamageNumberLayout.RoomAt(hit + place, room));
        }

        return [.. places];
    }
}
