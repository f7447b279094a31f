using System.Numerics;

namespace Blipdash.Engine;

/// <summary>A top-level group of a drawing, which can move about its pivot.</summary>
public readonly record struct DrawingPart(string Id, Vector2 Pivot);
