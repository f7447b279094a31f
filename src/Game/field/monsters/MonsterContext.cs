/*
 * The bar shows the share left in red over a cream fill that shrinks towards it after a hit. No
 * timer drives this: UpdateHP notes the value and the time, and each drawing works out the cream
 * fill from the clock.
 */
using System.Globalization;

namespace Kelvanto.Game;

/// <summary>The small hit-point bar over a monster. What a hit took lingers on it for a moment.</summary>
public sealed class MonsterContext : Node
{
    private const float TextSize = TextStyle.SmallestSize;
    private const float DrainSeconds = 0.35f;

    private static readonly Rect Frame = new(-72, -30, 144, 30);

    private readonly TextBlock label = new();
    /// <summary>
    /// From 0 to 100, while the bar values run from 0 to 1.
    /// </summary>
    private float percent;
    private float? labelledPercent;
    private float valueBeforeHit;
    private double hitAt;

    public MonsterContext() => Layer = FieldLayer.Bars;

    public float HpBarValue => percent / 100;

    public string HpPercentageText => FormatPercent(percent);

    /// <summary>Where the bar is drawn, in the field's pixels, downwards.</summary>
    public Rect Bounds
    {
        get
        {
            var at = TextPrefab.Pixels(WorldPosition);
            return Frame with { X = Frame.X + at.X, Y = Frame.Y + at.Y };
        }
    }

    /// <summary>
    /// After a hit from 100% to 60% it starts at 1, is still at 0.9 halfway through the drain, and
    /// reaches 0.6 after 0.35 s.
    /// </summary>
    private float LingeringValue =>
        float.Lerp(valueBeforeHit, HpBarValue, Ease.InQuad.At((float)(World.Time.Now - hitAt) / DrainSeconds));

    public static string FormatPercent(float value) => string.Create(CultureInfo.InvariantCulture, $"{value:0.0}%");

    public void Initialize()
    {
        percent = 100;
        // With both ends at full the lingering value is full too, whatever hitAt still holds from
        // an earlier use.
        valueBeforeHit = 1;
    }

    public void UpdateHP(float percentLeft)
    {
        // Read before the time and percent change, since it depends on both; a second hit during
        // the drain so goes on from where the cream fill stood.
        valueBeforeHit = LingeringValue;
        hitAt = World.Time.Now;
        percent = percentLeft;
    }

    protected override void Draw(DrawList list)
    {
        list.Box(Frame, Frame.Height / 2, Theme.Ink);
        // Cream goes first and red covers it, so only the part just lost shows.
        DrawFill(list, LingeringValue, Theme.Cream);
        DrawFill(list, HpBarValue, Theme.Red);
        if (HpBarValue < 1)
        {
            DrawLabel(list);
        }
    }

    private static void DrawFill(DrawList list, float share, Color color)
    {
        var inner = Frame.Inset(Theme.Line);
        list.Box(inner with { Width = inner.Width * share }, inner.Height / 2, color);
    }

    private void DrawLabel(DrawList list)
    {
        // Null before the first label, so that one is laid out in any case; later the text is
        // rebuilt only when the percentage differs.
        if (labelledPercent != percent)
        {
            labelledPercent = percent;
            label.SetText(HpPercentageText, TextSize);
            label.Layout(TextSize);
        }

        label.Draw(list, Frame with { Y = Frame.Y - 2 }, 0.5f, Color.White, Theme.Ink);
    }
}
