using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>An unseen area that answers the moment it is pressed, and says while it is held.</summary>
public sealed class TouchArea : Widget
{
    private readonly Action pressed;

    public TouchArea(Action pressed)
    {
        this.pressed = pressed;
        BlocksInput = true;
    }

    public bool IsHeld { get; private set; }

    protected internal override void OnPointerDown(Vector2 point)
    {
        IsHeld = true;
        pressed();
    }

    protected internal override void OnPointerUp(bool isClick) => IsHeld = false;
}
