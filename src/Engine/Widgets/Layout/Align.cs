namespace Blipdash.Engine.UI;

/// <summary>Where something lies along one axis of the room that it is given.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}
