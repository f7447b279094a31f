namespace Kelvanto.Game;

/// <summary>The points of the canvas that drops fly to: the display's counters of what they pay.</summary>
/// <remarks>The display says where its counters are; a drop without one flies to the top of the screen.</remarks>
public sealed record DropTargets(Vector2 Gold, Vector2 ItemStones);
