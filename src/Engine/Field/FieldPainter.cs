using System.Numerics;

namespace Blipdash.Engine;

/// <summary>Draws a scene's nodes through its camera: by layer, and within a layer in the order of the tree.</summary>
internal sealed class FieldPainter
{
    private readonly SortedList<int, List<(Node Node, Matrix3x2 Transform, float Alpha)>> layers = [];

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
            if (!child.IsActive || child is UI.Widget)
            {
                continue;
            }

            if (child is not Node node)
            {
                Collect(child, outer, camera, lag);
            }
            else if (node is { IsVisible: true, Alpha: > 0 })
            {
                var placement = outer.Of(node, lag);
                Add(node, placement, camera);
                Collect(node, placement, camera, lag);
            }
        }
    }

    private void Add(Node node, in Placement placement, Camera camera)
    {
        if (!layers.TryGetValue(placement.Layer, out var layer))
        {
            layer = [];
            layers.Add(placement.Layer, layer);
        }

        var transform = Matrix3x2.CreateScale(placement.Scale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(node.Rotation))
            * Matrix3x2.CreateTranslation(camera.ToCanvas(placement.Position) + placement.Offset);
        layer.Add((node, transform, placement.Alpha));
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
