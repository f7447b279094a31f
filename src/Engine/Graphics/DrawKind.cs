namespace Blipdash.Engine;

/// <summary>What a <see cref="DrawCommand"/> paints.</summary>
public enum DrawKind
{
    Sprite,

    /// <summary>A sprite whose edges must meet its neighbours' exactly.</summary>
    Tile,
    Glyph,
    Box,
    BoxOutline,
    Pie,

    /// <summary>Limits what follows to a rectangle of the canvas.</summary>
    Clip,
}
