/*
 * Plays clips on an Animator by stepping the test world, and logs the events they fire. Order and
 * count must not depend on how long a frame is.
 */
namespace Blipdash.Engine.Tests;

public sealed class ClipTests : WorldFixture
{
    [Theory]
    [InlineData(0.02, 1)]
    [InlineData(5, 1)]
    [InlineData(0.02, 500)]
    public void Events_fire_later_than_their_trigger_in_order_and_see_the_changes_before_them(double frame, float speed)
    {
        var value = -1f;
        var clip = new Clip()
            .Call(Note("start"))
            .Change(0, 10, 0.3f, changed => value = changed)
            .Call(() => Log.Add($"middle at {value}"))
            .Wait(0.2f)
            .Call(Note("end"));

        new Animator(Scene) { Speed = speed }.Play(clip);
        // Playing fires no event yet, but the change has already set its starting value, 0 instead
        // of -1.
        Assert.Equal((0, 0), (value, Log.Count));
        for (var i = 0; i < 50; i++)
        {
            Step(frame);
        }

        Assert.Equal(["start", "middle at 10", "end"], Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hold_waits_for_its_release_and_remembers_an_early_one(bool isEarly)
    {
        var animator = new Animator(Scene);
        animator.Play(new Clip().Wait(0.2f).Hold().Call(Note("closed")));

        // An early release comes before the 0.2 s wait is over and must be kept for the hold. The
        // second release further down must then fire nothing more.
        if (isEarly)
        {
            animator.Release();
        }

        Play(1);
        Assert.Equal(isEarly, Log.Count == 1);
        animator.Release();
        Play(1);
        Assert.Equal(["closed"], Log);
    }

    [Fact]
    public void A_loop_fires_once_a_lap_on_a_long_frame_and_stops_with_its_owner()
    {
        var owner = Scene.Add(new Component());
        new Animator(owner).Play(new Clip().Wait(0.5f).Call(Note("blow")).Wait(0.5f).Loop());

        // A lap takes 1 s, so one step of 3 s passes 0.5, 1.5 and 2.5 and fires three times.
        Step(3);
        owner.SetActive(false);
        Step(3);

        Assert.Equal(3, Log.Count);
    }

    [Fact]
    public void Playing_again_from_an_event_drops_the_rest_of_the_first_play()
    {
        var animator = new Animator(Scene);
        // Both events are due at the same moment, yet the second must not run once the first has
        // replaced the clip.
        animator.Play(new Clip().Call(() => animator.Play(new Clip().Call(Note("second")))).Call(Note("dropped")));

        Play(0.1);

        Assert.Equal(["second"], Log);
    }
}
