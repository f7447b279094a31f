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

    // Moving between a screen's text fields, forwards and backwards.
    Tab,
    BackTab,

    // What the usual shortcuts do in a text field.
    SelectAll,
    Copy,
    Cut,
    Paste,

    // Shortcuts of the developer's tools, heard only while no text field has the focus.
    A,
    P,
    R,
}
