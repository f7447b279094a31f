using System.Numerics;
using Blipdash.Engine.UI;

namespace Blipdash.Engine;

/// <summary>
/// Takes the host's input events and delivers all of them, in order, at the start of the next frame, so that no click
/// is too short to count. Points are on the canvas.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<Action> events = [];
    private readonly HashSet<Key> shortcuts = [];
    private readonly World world;
    private readonly PointerRouter pointer;

    internal InputQueue(World world)
    {
        this.world = world;
        pointer = new PointerRouter(world.Ui);
    }

    public bool IsPointerDown { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>True for the frame in which the back key was pressed and no popup or text field took it.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Whether a shortcut key went down in this frame while no text field had the focus.</summary>
    public bool WasPressed(Key shortcut) => shortcuts.Contains(shortcut);

    public void PointerDown(Vector2 at) => events.Enqueue(() =>
    {
        PointerPosition = at;
        IsPointerDown = true;
        pointer.Down(at);
    });

    public void PointerMove(Vector2 at) => events.Enqueue(() =>
    {
        PointerPosition = at;
        pointer.Move(at);
    });

    public void PointerUp(Vector2 at) => events.Enqueue(() =>
    {
        PointerPosition = at;
        pointer.Up(at);
        IsPointerDown = false;
    });

    /// <summary>Lets go without a click, as when the window loses the mouse.</summary>
    public void PointerCancel() => events.Enqueue(() =>
    {
        pointer.Cancel();
        IsPointerDown = false;
    });

    /// <summary>Positive notches scroll towards the start.</summary>
    public void Wheel(Vector2 at, float notches) => events.Enqueue(() => pointer.Wheel(at, notches));

    public void PressKey(Key key) => events.Enqueue(() => DeliverKey(key));

    /// <summary>Finished text: typed, composed or pasted.</summary>
    public void Type(string text) => events.Enqueue(() => world.Ui.Focus?.Insert(text));

    /// <summary>Text that an input method is still composing.</summary>
    public void Compose(string text) => events.Enqueue(() => world.Ui.Focus?.Compose(text));

    /// <summary>Whether the player's own input is being delivered, so that what happens now is their doing.</summary>
    internal bool IsDelivering { get; private set; }

    internal void Deliver()
    {
        BackPressed = false;
        shortcuts.Clear();
        IsDelivering = true;
        try
        {
            while (events.TryDequeue(out var deliver))
            {
                deliver();
            }
        }
        finally
        {
            IsDelivering = false;
        }
    }

    // A letter that a text field has the focus for is typed, not a shortcut; the field hears it as text.
    private void DeliverKey(Key key)
    {
        if (key is Key.A or Key.P or Key.R)
        {
            if (world.Ui.Focus is null)
            {
                shortcuts.Add(key);
            }

            return;
        }

        if (world.Ui.Focus is { } field && field.PressKey(key))
        {
            return;
        }

        if (key == Key.Back)
        {
            BackPressed |= !world.Ui.OfferBack();
        }
    }
}
