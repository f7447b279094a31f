/*
 * Drains SDL's event queue once a frame and turns each event into a call on the world: input,
 * pause, resume or quit. FrameLoop calls Pump before it steps the world, then may read HasFocus
 * and HasHeardPlayer to set the pace of drawing. Pump first brings the input method in line with
 * the focused text field, then dispatches events in the order they arrived. Mouse positions are
 * converted from window units to the canvas on the way.
 */
using System.Numerics;
using Blipdash.Engine.UI;

namespace Blipdash.Desktop;

/// <summary>Passes the window's events on to a world. They come from SDL's queue, so no click is too short.</summary>
internal sealed class WindowEvents(GameWindow window, World world)
{
    private const byte LeftButton = 1;
    private const ushort ControlOrCommand = 0x0CC0;
    private const ushort Shift = 0x0003;
    /// <summary>
    /// SDL sets this bit in the codes of keys that have no character and puts the key's scancode
    /// below it. Left, scancode 80, arrives as 1073741824 + 80 = 1073741904.
    /// </summary>
    private const int SpecialKey = 1 << 30;

    /// <summary>
    /// Looked up by the key's code without modifiers, so Shift+A still finds 'a'.
    /// </summary>
    private static readonly Dictionary<int, Key> Keys = new()
    {
        [27] = Key.Back,
        ['\r'] = Key.Enter,
        [SpecialKey | 88] = Key.Enter,
        ['\b'] = Key.Backspace,
        ['\t'] = Key.Tab,
        [127] = Key.Delete,
        [SpecialKey | 80] = Key.Left,
        [SpecialKey | 79] = Key.Right,
        [SpecialKey | 74] = Key.Home,
        [SpecialKey | 77] = Key.End,
        ['a'] = Key.A,
        ['p'] = Key.P,
        ['r'] = Key.R,
    };

    // The shortcuts of a text field, with Control (or Command on a Mac).
    private static readonly Dictionary<int, Key> EditingKeys = new()
    {
        ['a'] = Key.SelectAll,
        ['c'] = Key.Copy,
        ['x'] = Key.Cut,
        ['v'] = Key.Paste,
    };

    /// <summary>
    /// Where the mouse was last located, on the canvas. Wheel events are read without a position,
    /// so they use this one.
    /// </summary>
    private Vector2 pointer;
    /// <summary>
    /// The field that the input method was last set up for. It starts as null, which matches
    /// GameWindow.Show switching text input off.
    /// </summary>
    private TextInput? focus;

    /// <summary>Whether the window has the keyboard. It is taken to have it until told otherwise.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the last pump brought a click, a key or a movement of the mouse.</summary>
    public bool HasHeardPlayer { get; private set; }

    public void Pump()
    {
        // Cleared on each pump, so one event marks only its own frame as touched.
        HasHeardPlayer = false;
        FollowFocus();
        while (Sdl.PollEvent(out var next) != 0)
        {
            Dispatch(next);
        }
    }

    private void Dispatch(SdlEvent next)
    {
        // Relies on the numeric order of SdlEventType. The range also takes in events that the
        // switch ignores, such as a key's release or a right click, so those count as a sign of
        // the player too.
        HasHeardPlayer |= next.Type is >= SdlEventType.KeyDown and <= SdlEventType.MouseWheel;
        switch (next.Type)
        {
            case SdlEventType.Quit:
                world.RequestQuit();
                break;
            case SdlEventType.Window:
                OnWindowChange(next.WindowChange);
                break;
            case SdlEventType.MouseMotion:
                world.Input.PointerMove(Locate(next));
                break;
            case SdlEventType.MouseDown when next.MouseButton == LeftButton:
                world.Input.PointerDown(Locate(next));
                break;
            case SdlEventType.MouseUp when next.MouseButton == LeftButton:
                world.Input.PointerUp(Locate(next));
                break;
            case SdlEventType.MouseWheel:
                world.Input.Wheel(pointer, next.WheelNotches);
                break;
            case SdlEventType.KeyDown:
                OnKey(next);
                break;
            case SdlEventType.TextInput:
                world.Input.Type(next.Text);
                break;
            case SdlEventType.TextEditing:
                world.Input.Compose(next.Text);
                break;
        }
    }

    private void OnWindowChange(SdlWindowChange change)
    {
        switch (change)
        {
            case SdlWindowChange.Minimized:
                world.Pause();
                break;
            // A minimised window may come back maximised, so either change resumes the world.
            case SdlWindowChange.Restored or SdlWindowChange.Maximized:
                world.Resume();
                break;
            case SdlWindowChange.FocusGained:
                HasFocus = true;
                break;
            case SdlWindowChange.FocusLost:
                HasFocus = false;
                // The button may be released over another window and never reported here, which
                // would leave a press hanging.
                world.Input.PointerCancel();
                break;
            case SdlWindowChange.Close:
                world.RequestQuit();
                break;
        }
    }

    private void OnKey(SdlEvent press)
    {
        // Tried first, so that Control+A selects all instead of pressing A. A combination without
        // an entry falls through: Control+P still arrives as P.
        if ((press.KeyModifiers & ControlOrCommand) != 0 && EditingKeys.TryGetValue(press.KeyCode, out var editing))
        {
            world.Input.PressKey(editing);
        }
        else if (press.KeyCode == '\t' && (press.KeyModifiers & Shift) != 0)
        {
            world.Input.PressKey(Key.BackTab);
        }
        else if (Keys.TryGetValue(press.KeyCode, out var key)
            && (press.IsKeyRepeat == 0 || key is not (Key.Back or Key.Enter)))
        {
            world.Input.PressKey(key);
        }
    }

    /// <summary>
    /// Also remembers the position for the wheel, so each motion and each left press or release
    /// updates it.
    /// </summary>
    private Vector2 Locate(SdlEvent mouse) => pointer = window.View.ToCanvas(new Vector2(mouse.MouseX, mouse.MouseY));

    /// <summary>Switches the input method on only for a text field, and tells it where to put its candidates.</summary>
    private void FollowFocus()
    {
        // The input method is touched only when the focus changes, not on every frame.
        if (focus == world.Ui.Focus)
        {
            return;
        }

        focus = world.Ui.Focus;
        // Stopped even when the focus moves straight from one field to another, so that the input
        // method starts afresh with the new field's place.
        Sdl.StopTextInput();
        if (focus is not null)
        {
            // SDL wants the place in window units, so the field's bounds go from the canvas back
            // through the letterbox, the reverse of Locate.
            var field = focus.BoundsOnCanvas.Transformed(window.View.ToWindow);
            Sdl.SetTextInputRect(new SdlRect((int)field.X, (int)field.Y, (int)field.Width, (int)field.Height));
            Sdl.StartTextInput();
        }
    }
}
