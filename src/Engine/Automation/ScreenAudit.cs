/*
 * Checks the active widgets that a ScreenDriver lists and describes each faulty one in a line of
 * text. FaultOf tries its cases in order and stops at the first that fits, so a widget gives at
 * most one message: a label that spills is not also reported for bursting its row.
 */
namespace Blipdash.Engine.UI;

/// <summary>
/// Finds what a player would wince at: spilt text, widgets that burst their row, drawings that don't exist.
/// </summary>
public static class ScreenAudit
{
    /// <summary>
    /// Overlap that is let pass: in a flow 100 wide, a child may end at 101.5.
    /// </summary>
    private const float Slack = 1.5f;

    public static IReadOnlyList<string> FaultsOf(ScreenDriver screen) =>
        [.. screen.Widgets.Select(FaultOf).OfType<string>()];

    private static string? FaultOf(Widget widget) => widget switch
    {
        Label { Spills: true } label => $"\"{label.Text}\" spills out of {label.Bounds.Size} in {PathOf(label)}",
        Image { Sprite: { IsNone: false } sprite } when widget.World.Content.GetDrawing(sprite.Path).IsMissing =>
            $"The drawing {sprite.Path} is missing in {PathOf(widget)}",
        { Parent: Flow flow } when Bursts(widget, flow) =>
            $"{PathOf(widget)} at {widget.Bounds.Position} of {widget.Bounds.Size} bursts {flow.Bounds.Size}",
        _ => null,
    };

    // A negative margin is a deliberate overhang.
    private static bool Bursts(Widget child, Flow flow) =>
        child.Bounds.Right + Math.Min(child.Margin.Right, 0) > flow.Bounds.Width + Slack
        || child.Bounds.Bottom + Math.Min(child.Margin.Bottom, 0) > flow.Bounds.Height + Slack;

    /// <summary>
    /// Builds the path from the root down. A component with neither a name nor a View type adds no
    /// step, so an unnamed image in "/Shop/Row" is reported as "/Shop/Row".
    /// </summary>
    private static string PathOf(Component component)
    {
        var own = component.Name ?? (component is View ? component.GetType().Name : null);
        var outer = component.Parent is null ? "" : PathOf(component.Parent);
        return own is null ? outer : $"{outer}/{own}";
    }
}
