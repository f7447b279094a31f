using System.Collections.Concurrent;

namespace Blipdash.Engine;

/// <summary>
/// Something with a place on the field. A child node is placed relative to its parent, and is drawn with the parent's
/// alpha, scale and offset.
/// </summary>
public class Node : Visual
{
    private Point position;
    private Point stepMove;
    private long movedInStep = -1;
    /// <summary>For each kind of node, whether it draws anything itself. Worlds may be drawn on several threads.</summary>
    private static readonly ConcurrentDictionary<Type, bool> DrawingKinds = [];

    private bool? drawsItself;

    public Node() => PaintRole = PaintRole.Node;

    /// <summary>Relative to the parent node. Setting it is a jump: nothing on the way is touched.</summary>
    public Point Position
    {
        get => position;
        set
        {
            position = value;
            stepMove = default;
        }
    }

    public Point WorldPosition
    {
        get => Parent is Node parent ? parent.WorldPosition + position : position;
        set => Position = Parent is Node parent ? value - parent.WorldPosition : value;
    }

    /// <summary>Higher layers are drawn later. Null takes the parent's.</summary>
    public int? Layer { get; set; }

    /// <summary>Whether it and its children are drawn. They live on either way.</summary>
    public bool IsVisible { get; set; } = true;

    /// <summary>
    /// Whether its kind draws anything itself, rather than only carrying the nodes below it, so that a crowd of bodies
    /// costs the painter nothing of their own. Each kind is looked at once.
    /// </summary>
    internal bool DrawsItself => drawsItself ??= KindDrawsItself(GetType());

    /// <summary>How far it has moved itself in the latest physics step.</summary>
    internal Point StepMove => movedInStep == World.Physics.StepCount ? stepMove : default;

    internal Point WorldStepMove => Parent is Node parent ? parent.WorldStepMove + StepMove : StepMove;

    /// <summary>
    /// Travels during a physics step: drawn smoothly between steps, and touching all that is on the way.
    /// </summary>
    public void MoveTo(Point target)
    {
        stepMove = StepMove + (target - position);
        movedInStep = World.Physics.StepCount;
        position = target;
    }

    public void MoveBy(Point move) => MoveTo(position + move);

    private static bool KindDrawsItself(Type kind) => DrawingKinds.GetOrAdd(
        kind,
        static kind => Overriding.Replaces(kind, nameof(Draw), typeof(Visual), [typeof(DrawList)]));
}
