/*
 * Follows one press from Down to Up or Cancel and decides on the way whether it belongs to the
 * widget that was hit or to the scroller around it. Once Move hands it to the scroller, pressed is
 * null, so the widget gets no further moves and no click.
 */
using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>Turns the pointer's moves into presses, clicks and drags of the widgets under it.</summary>
internal sealed class PointerRouter(UiRoot ui)
{
    private const float DragThreshold = 28;

    private Widget? pressed;
    private Scroller? scroller;
    private bool isScrolling;
    private Vector2 downAt;
    private Vector2 lastAt;

    public void Down(Vector2 at)
    {
        // Ends a press that never got its Up, even when new presses are held off.
        Cancel();
        if (ui.HoldsPresses)
        {
            return;
        }

        downAt = at;
        lastAt = at;
        pressed = ui.HitTest(at);
        scroller = ScrollerOf(pressed);
        scroller?.Grab();
        ui.Focus = pressed as TextInput;
        pressed?.OnPointerDown(pressed.ToLocal(at));
    }

    public void Move(Vector2 at)
    {
        var hasDragged = Math.Abs(at.Y - downAt.Y) > DragThreshold;
        if (!isScrolling && hasDragged && scroller is not null && pressed is { KeepsDrag: false })
        {
            isScrolling = true;
            Release(isClick: false);
        }

        if (isScrolling)
        {
            // Until scrolling starts lastAt stays at the point of the press, so the first drag
            // catches up the whole way: from y 500 to 460 it passes 40.
            scroller?.Drag(lastAt.Y - at.Y);
            lastAt = at;
        }
        else if (pressed is { IsActive: true })
        {
            pressed.OnPointerMove(pressed.ToLocal(at));
        }
    }

    public void Up(Vector2 at)
    {
        // A release beyond the threshold thus counts as a drag even if no move was reported before
        // it.
        Move(at);
        Release(isClick: pressed is not null && ui.HitTest(at) == pressed);
        Cancel();
    }

    public void Cancel()
    {
        Release(isClick: false);
        scroller?.LetGo();
        scroller = null;
        isScrolling = false;
    }

    public void Wheel(Vector2 at, float notches) => ScrollerOf(ui.HitTest(at))?.Wheel(notches);

    private static Scroller? ScrollerOf(Widget? widget) => widget as Scroller ?? widget?.Ancestor<Scroller>();

    private void Release(bool isClick)
    {
        var widget = pressed;
        // Cleared before the callback, so that a nested Release cannot notify the widget twice.
        pressed = null;
        if (widget is { IsDestroyed: false })
        {
            widget.OnPointerUp(isClick);
        }
    }
}
