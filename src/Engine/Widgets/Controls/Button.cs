/*
 * Turns presses into clicks and draws the button to match its state. A press sets IsPressed and,
 * with a repeat rule, starts a repeating call; LetGo undoes both on release and whenever the
 * button is activated or deactivated. Draw and ContentShift share the pressed state, so face and
 * content sink together.
 */
using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>A button with a lip, which sinks while it is pressed.</summary>
public class Button : Widget
{
    private const float Lip = 12;
    private const float Sink = 8;

    private readonly Action click;
    private Activity? repeating;
    private bool hasRepeated;

    public Button(Source<Tone> tone, Action click, Widget content)
    {
        this.click = click;
        BlocksInput = true;
        Bind(tone, value => Tone = value);
        // Set once, from the tone held at this moment. The extra Sink at the bottom leaves room
        // for content that is shifted down.
        Padding = Tone == Tone.Bare ? default : new Insets(Space.Medium, Space.Small, Space.Medium, Space.Small + Sink);
        Add(content);
    }

    public Tone Tone { get; private set; } = Tone.Quiet;

    /// <summary>A disabled button is grey and swallows presses.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>Makes it click again and again while it is held.</summary>
    public RepeatRule? Repeat { get; set; }

    public bool IsPressed { get; private set; }

    protected internal override bool KeepsDrag => hasRepeated;

    protected override Vector2 ContentShift => new(0, IsPressed ? Sink : 0);

    protected internal override void OnPointerDown(Vector2 point)
    {
        IsPressed = IsEnabled;
        if (IsPressed && Repeat is { } rule)
        {
            // Runs on real time, so holding works even while the time scale is 0.
            repeating = Every(rule.Delay, rule.Interval, RepeatClick, Timeline.Real);
        }
    }

    protected internal override void OnPointerUp(bool isClick)
    {
        // Read before LetGo clears it.
        var wasPressed = IsPressed;
        LetGo();
        if (isClick && wasPressed && IsEnabled)
        {
            World.Ui.AnnounceClick();
            click();
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (Tone == Tone.Bare)
        {
            return;
        }

        var tone = IsEnabled ? Tone : Tone.Disabled;
        var sunk = ContentShift.Y;
        var whole = new Insets(Top: sunk).Inside(LocalRect);
        var inner = whole.Inset(Theme.Line / 2);
        var radius = Theme.Radius - (Theme.Line / 2);
        list.Box(inner, radius, tone.Lip);
        // Pressing lowers the top by 8 and takes 8 off this inset, so the face keeps its height
        // while the lip shrinks from 12 to 4.
        list.Box(new Insets(Bottom: Lip + (Theme.Line / 2) - sunk).Inside(inner), radius, tone.Face);
        list.Box(new Rect(whole.X + 19, whole.Y + 11, whole.Width - 38, 11), Skin.Round, Color.White.Faded(0.35f));
        list.BoxOutline(whole, Theme.Radius, Theme.Line, Theme.Ink);
    }

    private protected override void OnActivationChanged(bool active) => LetGo();

    private void LetGo()
    {
        IsPressed = false;
        hasRepeated = false;
        repeating?.Stop();
    }

    private void RepeatClick()
    {
        // A popup that the last click opened lies over the button now, and ends the hold.
        if (!IsEnabled || World.Ui.HitTest(World.Input.PointerPosition) != this)
        {
            repeating?.Stop();
            return;
        }

        // Set before the click, which may deactivate the button: LetGo then clears the mark, and
        // setting it afterwards would bring it back.
        hasRepeated = true;
        click();
    }
}
