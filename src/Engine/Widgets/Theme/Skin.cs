namespace Blipdash.Engine.UI;

/// <summary>The rounded box behind a widget.</summary>
public sealed record Skin(Color Fill, float Radius = 0, bool HasOutline = false)
{
    public const float Round = 1000;

    /// <summary>A violet panel or dialog.</summary>
    public static Skin Panel { get; } = new(Theme.Panel, 40, HasOutline: true);

    /// <summary>A cream row or card.</summary>
    public static Skin Card { get; } = new(Theme.Cream, Theme.Radius, HasOutline: true);

    /// <summary>A dark hollow in a panel.</summary>
    public static Skin Well { get; } = new(Theme.PanelDark, Theme.Radius);

    /// <summary>A dark lozenge behind a value that lies over the field.</summary>
    public static Skin Pill { get; } = new(Theme.Ink.Faded(0.8f), Round);

    /// <summary>The lozenge over a dark field, where the dark one would melt away: a violet panel's.</summary>
    public static Skin LitPill { get; } = new(Theme.Panel, Round, HasOutline: true);

    /// <summary>The coloured frame of an icon.</summary>
    public static Skin Tile(Color fill) => new(fill, 22, HasOutline: true);

    public void Draw(DrawList list, Rect rect)
    {
        // The fill ends under the middle of the line, so that none of it shows round the outside.
        var tuck = HasOutline ? Theme.Line / 2 : 0;
        list.Box(rect.Inset(tuck), Radius - tuck, Fill);
        if (HasOutline)
        {
            list.BoxOutline(rect, Radius, Theme.Line, Theme.Ink);
        }
    }
}
