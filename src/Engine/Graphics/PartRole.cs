namespace Blipdash.Engine;

/// <summary>How a part of a drawing moves; content/art/README.md describes each.</summary>
public enum PartRole
{
    Body,
    Head,
    Eyes,
    LegA,
    LegB,
    Arm,
    Wing,
    Sway,
    Flame,
    Float,
    Spin,
}
