namespace Blipdash.Engine;

/// <summary>The keys that mean something other than text.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,

    // Shortcuts of the developer's tools, heard only while no text field has the focus.
    A,
    P,
    R,
}
