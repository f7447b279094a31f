/*
 * A click passes the opposite of the source's value to the change callback, and OnFrame then
 * slides the knob towards whatever the source holds. If the owner ignores the request, the switch
 * stays put.
 */
namespace Blipdash.Engine.UI;

/// <summary>An on/off switch. It shows its source and asks its owner for the change.</summary>
public sealed class Toggle : Widget
{
    private const float SlideSeconds = 0.12f;

    private readonly Source<bool> isOn;
    private readonly Action<bool> change;
    private float knob;

    public Toggle(Source<bool> isOn, Action<bool> change)
    {
        this.isOn = isOn;
        this.change = change;
        Width = 140;
        Height = 76;
        BlocksInput = true;
        // Starts at its end position, so a new switch that is on doesn't slide there first.
        knob = isOn.Value ? 1 : 0;
    }

    public bool IsOn => isOn.Value;

    /// <summary>
    /// Steps by the real time delta, not the one passed in; a full slide takes 0.12 seconds, and
    /// the clamp stops it at either end.
    /// </summary>
    protected internal override void OnFrame(float deltaTime) =>
        knob = Math.Clamp(knob + ((IsOn ? 1 : -1) * World.Time.RealDelta / SlideSeconds), 0, 1);

    protected internal override void OnPointerUp(bool isClick)
    {
        if (isClick)
        {
            World.Ui.AnnounceClick();
            change(!IsOn);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        var track = LocalRect;
        list.Box(track.Inset(Theme.Line / 2), Skin.Round, Theme.Grey.MixedWith(Theme.Green, knob));
        list.BoxOutline(track, Skin.Round, Theme.Line, Theme.Ink);
        // At the size set above, the knob travels 140 - 76 = 64.
        Knob.Draw(list, new Rect((track.Width - track.Height) * knob, 0, track.Height, track.Height));
    }
}
