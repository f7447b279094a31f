using System.Numerics;

namespace Blipdash.Engine;

/// <summary>A top-level group of a drawing, which moves about its pivot in the way that its id names.</summary>
public readonly record struct DrawingPart(string Id, Vector2 Pivot)
{
    private static readonly (string Prefix, PartRole Role)[] Roles =
    [
        ("head", PartRole.Head),
        ("eyes", PartRole.Eyes),
        ("leg-a", PartRole.LegA),
        ("leg-b", PartRole.LegB),
        ("arm", PartRole.Arm),
        ("wing", PartRole.Wing),
        ("sway", PartRole.Sway),
        ("flame", PartRole.Flame),
        ("float", PartRole.Float),
        ("spin", PartRole.Spin),
    ];

    public PartRole Role { get; } =
        Array.Find(Roles, known => Id.StartsWith(known.Prefix, StringComparison.Ordinal)).Role;
}
