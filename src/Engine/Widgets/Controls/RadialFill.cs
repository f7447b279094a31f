namespace Blipdash.Engine.UI;

/// <summary>A shade over a share of its box that opens clockwise as the share falls, like a cool-down.</summary>
public sealed class RadialFill(Source<float> share) : Widget
{
    public float Share => share.Value;

    public Color Color { get; set; } = Theme.Scrim;

    public float Radius { get; set; } = Theme.Radius;

    protected internal override void Draw(DrawList list)
    {
        if (Share > 0)
        {
            list.Pie(ContentRect, Radius, -Share, Color);
        }
    }
}
