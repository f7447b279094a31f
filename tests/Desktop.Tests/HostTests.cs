using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Blipdash.Desktop.Tests;

public sealed class HostTests
{
    [Theory]
    [InlineData(1080, 1920, 0, 0, 1)]
    [InlineData(1080, 2400, 0, 240, 1)]
    [InlineData(1920, 960, 690, 0, 0.5)]
    public void The_canvas_keeps_its_shape_in_any_window(float width, float height, float left, float top, float scale)
    {
        var view = new Letterbox(new Vector2(width, height));

        Assert.Equal((new Vector2(left, top), scale), (view.Origin, view.Scale));
        Assert.Equal(Display.Canvas.Center, view.ToCanvas(new Vector2(width, height) / 2));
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
}
