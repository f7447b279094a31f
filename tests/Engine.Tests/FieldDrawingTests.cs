/*
 * Draws a small tree of nodes that log their names, twice, to show that the order is stable.
 * Layers go first and tree order decides within one: a and c share layer 1, b and d layer 2. The
 * node on the canvas must not appear.
 */
namespace Blipdash.Engine.Tests;

public sealed class FieldDrawingTests : WorldFixture
{
    [Fact]
    public void Nodes_are_drawn_layer_by_layer_in_the_order_of_the_tree_through_plain_components_and_nodes_past_widgets()
    {
        Scene.Add(new Camera());
        var canvas = new UI.Canvas(0);
        canvas.Add(Named("on a canvas", layer: 1));
        var group = new Component();
        group.AddRange([Named("b", layer: 2), Named("c", layer: 1), canvas, Named("d", layer: 2)]);
        var carrier = new Node { Layer = 3 };
        // Without a layer of its own, f takes its parent's 3 and comes last, while e has none to
        // take and comes first.
        carrier.Add(Named("f", layer: null));
        Scene.AddRange([carrier, Named("a", layer: 1), group, Named("e", layer: null)]);
        var picture = new DrawList(World.Content);

        World.Draw(picture);
        Log.Add("|");
        World.Draw(picture);

        Assert.Equal(["e", "a", "c", "b", "d", "f", "|", "e", "a", "c", "b", "d", "f"], Log);
    }

    private Noted Named(string name, int? layer) => new(Log) { Name = name, Layer = layer };

    private sealed class Noted(List<string> log) : Node
    {
        protected override void Draw(DrawList list) => log.Add(Name!);
    }
}
