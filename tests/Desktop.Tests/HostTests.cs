/*
 * Pins down how the window is fitted and how frames are timed, without opening a window. Letterbox
 * maps the fixed canvas into a window of another shape. FrameClock runs on a fake time provider,
 * so each gap is exact and nothing sleeps. DrawPace keeps count between calls, so a test feeds it
 * frames in order and looks at which ones it lets through.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Blipdash.Desktop.Tests;

public sealed class HostTests
{
    /// <summary>
    /// The scale is the smaller of the two ratios and the rest is split evenly. For 1920 by 960 it
    /// is 960 / 1920 = 0.5, so the canvas is 540 wide and (1920 - 540) / 2 = 690 is left on each
    /// side.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 0, 1)]
    [InlineData(1080, 2400, 0, 240, 1)]
    [InlineData(1920, 960, 690, 0, 0.5)]
    public void The_canvas_keeps_its_shape_in_any_window(float width, float height, float left, float top, float scale)
    {
        var window = new Vector2(width, height);
        var view = new Letterbox(window);

        Assert.Equal((new Vector2(left, top), scale), (view.Origin, view.Scale));
        Assert.Equal(Display.Canvas.Center, view.ToCanvas(window / 2));

        // Behind the bars, if there are any, the scene covers the whole window, centred.
        Assert.Equal(left > 0 || top > 0, view.HasBars);
        var behind = Display.Canvas.Transformed(view.Covering);
        Assert.True(behind.X <= 0 && behind.Y <= 0 && behind.Right >= width - 0.01f && behind.Bottom >= height - 0.01f);
        Assert.Equal(window / 2, behind.Center);
    }

    [Theory]
    [InlineData(0.25, 0.25, false)]
    [InlineData(3, 0.5, false)]
    [InlineData(3600, 0.5, true)]
    public void A_stall_is_one_long_frame_and_a_long_gap_is_sleep(double gap, double seconds, bool hasSlept)
    {
        var time = new FakeTimeProvider();
        var clock = new FrameClock(time);

        time.Advance(TimeSpan.FromSeconds(gap));

        Assert.Equal((seconds, hasSlept), clock.BeginFrame());
    }

    /// <summary>
    /// The time since the frame began plus the time the last showing took must fit in one frame. At
    /// 60 frames a second that is 16.7 ms, so 10 + 5 fits and 10 + 8 doesn't.
    /// </summary>
    [Theory]
    [InlineData(10, 60, 0, true)]
    [InlineData(17, 60, 0, false)]
    [InlineData(17, 30, 0, true)]
    [InlineData(10, 60, 5, true)]
    [InlineData(10, 60, 8, false)]
    [InlineData(20, 30, 14, false)]
    public void A_picture_that_would_make_its_frame_late_is_left_for_after_the_next_step(
        int milliseconds, int frameRate, int lastShowingMilliseconds, bool showsAtOnce)
    {
        var time = new FakeTimeProvider();
        var clock = new FrameClock(time);
        clock.PictureSent();
        time.Advance(TimeSpan.FromMilliseconds(lastShowingMilliseconds));
        clock.PictureShown();
        clock.BeginFrame();

        time.Advance(TimeSpan.FromMilliseconds(milliseconds));

        Assert.Equal(showsAtOnce, clock.HasTimeToShow(frameRate));
    }

    /// <summary>
    /// An interval of 12 already gives 60 / 12 = 5 frames, so being left alone takes nothing more
    /// off.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 60, 1, 60)]
    [InlineData(false, 0, 60, 1, 30)]
    [InlineData(true, 61, 60, 1, 30)]
    [InlineData(true, 59, 60, 1, 60)]
    [InlineData(false, 0, 30, 1, 30)]
    [InlineData(false, 0, 60, 12, 5)]
    [InlineData(true, 0, 60, 12, 5)]
    public void Left_alone_it_draws_at_most_thirty_frames_a_second(
        bool hasFocus, int secondsUntouched, int frameRate, int powerSaveInterval, int drawnInASecond)
    {
        var pace = new DrawPace();
        var display = new Display { TargetFrameRate = frameRate, RenderFrameInterval = powerSaveInterval };
        var frame = TimeSpan.FromSeconds(1.0 / frameRate);
        // The pace learns of idleness only through these calls, so the untouched time is played
        // frame by frame before the counted second.
        for (var untouched = TimeSpan.Zero; untouched < TimeSpan.FromSeconds(secondsUntouched); untouched += frame)
        {
            pace.Counts(frame, hasFocus, hasHeardPlayer: false, display);
        }

        var drawn = Enumerable.Range(0, frameRate).Count(_ => pace.Counts(frame, hasFocus, false, display));

        Assert.Equal(drawnInASecond, drawn);
    }

    [Fact]
    public void A_touch_brings_back_every_frame()
    {
        var pace = new DrawPace();
        var display = new Display();
        pace.Counts(DrawPace.Unattended, hasFocus: true, hasHeardPlayer: false, display);
        Assert.True(pace.IsUnattended);

        pace.Counts(TimeSpan.FromSeconds(0.016), hasFocus: true, hasHeardPlayer: true, display);

        Assert.False(pace.IsUnattended);
        // Two frames running must both count, since at half the rate one of them would be skipped.
        Assert.True(pace.Counts(TimeSpan.FromSeconds(0.016), true, false, display));
        Assert.True(pace.Counts(TimeSpan.FromSeconds(0.016), true, false, display));
    }
}
