using System.Numerics;
using System.Runtime.CompilerServices;

namespace Blipdash.Engine;

/// <summary>Draws a scene's nodes through its camera: by layer, and within a layer in the order of the tree.</summary>
internal sealed class FieldPainter
{
    /// <summary>The library's own turn by nothing, so that an unturned node is placed exactly as a turned one.</summary>
    private static readonly Matrix3x2 NoTurn = Matrix3x2.CreateRotation(0);

    private readonly SortedList<int, List<(Node Node, Matrix3x2 Transform, float Alpha)>> layers = [];

    // Neighbours in the tree mostly share a layer, so the last one found is tried before the search.
    private int lastLayer;
    private List<(Node Node, Matrix3x2 Transform, float Alpha)>? lastLayerList;

    public void Draw(DrawList list, Component root, Camera camera, float physicsBlend)
    {
        Collect(root, new Placement(default, Vector2.Zero, Vector2.One, 1, 0), camera, 1 - physicsBlend);
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers.GetValueAtIndex(i);
            foreach (var (node, transform, alpha) in layer)
            {
                list.Transform = transform;
                list.Alpha = alpha;
                node.Draw(list);
            }

            layer.Clear();
        }
    }

    private void Collect(Component parent, in Placement outer, Camera camera, float lag)
    {
        foreach (var child in parent.Children)
        {
            if (!child.IsActive || child.PaintRole == PaintRole.Widget)
            {
                continue;
            }

            if (child.PaintRole == PaintRole.Branch)
            {
                Collect(child, outer, camera, lag);
                continue;
            }

            // Only a node's constructor gives it that role.
            var node = Unsafe.As<Node>(child);
            if (node is { IsVisible: true, Alpha: > 0 })
            {
                var placement = outer.Of(node, lag);
                if (node.DrawsItself)
                {
                    Add(node, placement, camera);
                }

                Collect(node, placement, camera, lag);
            }
        }
    }

    private void Add(Node node, in Placement placement, Camera camera)
    {
        var turn = node.Rotation == 0 ? NoTurn : Matrix3x2.CreateRotation(float.DegreesToRadians(node.Rotation));
        var transform = Matrix3x2.CreateScale(placement.Scale)
            * turn
            * Matrix3x2.CreateTranslation(camera.ToCanvas(placement.Position) + placement.Offset);
        LayerOf(placement.Layer).Add((node, transform, placement.Alpha));
    }

    private List<(Node Node, Matrix3x2 Transform, float Alpha)> LayerOf(int order)
    {
        if (lastLayerList is not null && lastLayer == order)
        {
            return lastLayerList;
        }

        if (!layers.TryGetValue(order, out var layer))
        {
            layer = [];
            layers.Add(order, layer);
        }

        lastLayer = order;
        lastLayerList = layer;
        return layer;
    }

    // Positions stay doubles until the camera's is taken off, so nothing jitters far down the road.
    private readonly record struct Placement(Point Position, Vector2 Offset, Vector2 Scale, float Alpha, int Layer)
    {
        public Placement Of(Node node, float lag)
        {
            var local = node.Position - (node.StepMove * lag);
            return new Placement(
                Position + new Point(local.X * Scale.X, local.Y * Scale.Y),
                Offset + (node.Offset * Scale),
                Scale * node.Scale,
                Alpha * node.Alpha,
                node.Layer ?? Layer);
        }
    }
}
