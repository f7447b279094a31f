namespace Blipdash.Engine.UI;

/// <summary>The life of a popup, which only goes forwards.</summary>
public enum PopupState
{
    Fetched,
    Shown,
    Hiding,
    Hidden,
}
