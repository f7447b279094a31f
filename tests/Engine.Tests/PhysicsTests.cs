/*
 * Checks how moving bodies meet others, come to rest and keep their precision far from the origin,
 * and how a pool reuses its nodes. The contact tests place enemies and runners along one line,
 * play a short time and compare the notes that the runners' strike callbacks left in Log. The
 * order of those notes is the result, so bodies are often added in a different order from the one
 * expected.
 */
namespace Blipdash.Engine.Tests;

public sealed class PhysicsTests : WorldFixture
{
    public PhysicsTests() => World.Physics.Watch("Runner", "Enemy");

    [Theory]
    [InlineData(0)]
    [InlineData(1_000_000)]
    public void A_fast_body_meets_thin_ones_nearest_first_and_each_once(double origin)
    {
        // The far one is added first, so that order of creation can't pass for order of distance.
        AddEnemy("far", origin + 1.2);
        AddEnemy("near", origin + 1.0);
        AddRunner(origin, speed: 34, enemy => Log.Add(enemy.Name!));

        Play(0.2);

        Assert.Equal(["near", "far"], Log);
    }

    [Fact]
    public void The_runner_in_front_strikes_first_and_the_one_behind_never_meets_what_is_gone()
    {
        AddEnemy("monster", 0.7);
        // The runner at 0 is added first but has 0.7 to go, against 0.5 for the one at 0.2. Its
        // strike switches the monster off within the contact, which must keep the other runner
        // from meeting it.
        foreach (var x in new[] { 0.0, 0.2 })
        {
            AddRunner(x, speed: 34, enemy =>
            {
                Log.Add($"from {x}");
                enemy.SetActive(false);
            });
        }

        Play(0.2);

        Assert.Equal(["from 0.2"], Log);
    }

    [Fact]
    public void A_monster_that_appears_on_a_runner_is_met_each_time_it_appears()
    {
        AddRunner(0, speed: 0, enemy => Log.Add(enemy.Name!));
        var monster = AddEnemy("monster", 0);

        Play(0.1);
        // Off and on again with no step between still counts as a new appearance, though neither
        // body has moved.
        monster.SetActive(false);
        monster.SetActive(true);
        Play(0.1);

        Assert.Equal(["monster", "monster"], Log);
    }

    [Fact]
    public void Each_watched_pair_is_met_nearest_first_even_one_watched_after_its_bodies_came()
    {
        AddEnemy("monster", 1.2);
        Scene.Add(new Body { Name = "wall", Tag = "Wall", Position = new Point(1.0, 0), BoxSize = new Point(0.05, 1) });
        Scene.Add(new Body { Name = "unwatched", Tag = "Cloud", Position = new Point(0.6, 0), BoxSize = new Point(0.05, 1) });
        AddRunner(0, speed: 34, other => Log.Add(other.Name!));

        // Watched only once the bodies are in the scene, so the new pair has to take in those
        // already there. The cloud at 0.6 is nearer than both but belongs to no watched pair.
        World.Physics.Watch("Runner", "Wall");
        Play(0.2);

        Assert.Equal(["wall", "monster"], Log);
    }

    [Fact]
    public void A_tossed_body_comes_to_rest_on_the_floor()
    {
        var coin = Scene.Add(new Body { Position = new Point(0, 1), Bounciness = 0.5, GravityScale = 2.5 });

        coin.Toss(new Point(2, 5));
        Play(3);

        Assert.False(coin.IsFalling);
        Assert.Equal(0, coin.Position.Y);
        // A sideways speed of 2, kept up for 3 seconds, would carry the coin 6 units, so the upper
        // limit shows that it loses that speed.
        Assert.InRange(coin.Position.X, 1, 3);
    }

    [Fact]
    public void A_small_move_is_drawn_truly_a_million_units_down_the_road()
    {
        var camera = new Camera { Position = new Point(1_000_000, 0), Anchor = Vector2.Zero };

        // A move of 0.001 shows as 0.135, so one world unit is 135 on the canvas. Floats near
        // 1,000,000 are 0.0625 apart and would lose the move altogether.
        Assert.Equal(0.135, camera.ToCanvas(new Point(1_000_000.001, 0)).X, precision: 4);
    }

    [Fact]
    public void A_pool_hands_out_the_longest_returned_copy_and_ignores_a_second_return()
    {
        var pool = Scene.Add(new Pool<Node>(() => new Node(), limit: 2));
        var first = pool.Acquire(default)!;
        var second = pool.Acquire(default)!;

        pool.Release(second);
        // If this return counted, the same node could be handed out twice. The null at the end
        // shows that it doesn't: with both copies out, the limit of 2 is reached.
        pool.Release(second);
        pool.Release(first);

        Assert.Equal([second, first, null], Enumerable.Range(0, 3).Select(_ => pool.Acquire(default)).ToArray());
    }

    private Body AddEnemy(string name, double x) =>
        Scene.Add(new Body { Name = name, Tag = "Enemy", Position = new Point(x, 0), BoxSize = new Point(0.05, 1) });

    private void AddRunner(double x, double speed, Action<Body> strike) =>
        Scene.Add(
            new Runner(speed, strike) { Tag = "Runner", Position = new Point(x, 0), BoxSize = new Point(0.05, 1) });

    /// <summary>
    /// Moves by speed times step, so a speed of 0 leaves it standing where it was put.
    /// </summary>
    private sealed class Runner(double speed, Action<Body> strike) : Body
    {
        protected override void OnPhysicsStep(float step) => MoveBy(new Point(speed * step, 0));

        protected override void OnContact(Body other, Point at) => strike(other);
    }
}
