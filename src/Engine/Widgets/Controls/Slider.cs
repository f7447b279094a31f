/*
 * Turns a press or drag into a share of the track and hands it to the change callback. The share
 * isn't kept here, so the knob moves only once the source's value does.
 */
using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>Chooses a value from 0 to 1. It shows its source and asks its owner for the change.</summary>
public sealed class Slider : Widget
{
    private const float KnobSize = 64;
    private const float TrackHeight = 34;

    private readonly Source<float> value;
    private readonly Action<float> change;

    public Slider(Source<float> value, Action<float> change)
    {
        this.value = value;
        this.change = change;
        Height = KnobSize;
        BlocksInput = true;
    }

    protected internal override bool KeepsDrag => true;

    /// <summary>
    /// How far the knob's left edge can go; its centre stays half a knob inside both ends.
    /// </summary>
    private float Travel => Bounds.Width - KnobSize;

    protected internal override void OnPointerDown(Vector2 point) => OnPointerMove(point);

    /// <summary>
    /// Half a knob is taken off to bring its centre under the pointer: at width 264, x 132 gives
    /// 100 / 200 = 0.5.
    /// </summary>
    protected internal override void OnPointerMove(Vector2 point) =>
        change(Math.Clamp((point.X - (KnobSize / 2)) / Travel, 0, 1));

    protected internal override void Draw(DrawList list)
    {
        var knobX = Travel * Math.Clamp(value.Value, 0, 1);
        var track = new Rect(0, (KnobSize - TrackHeight) / 2, Bounds.Width, TrackHeight);
        // The fill ends under the knob's centre.
        Bar.Draw(list, track, (knobX + (KnobSize / 2)) / Bounds.Width, Theme.Blue);
        Knob.Draw(list, new Rect(knobX, 0, KnobSize, KnobSize));
    }
}
