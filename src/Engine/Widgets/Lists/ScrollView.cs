using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>Scrolls one widget. It is as tall as that widget unless there is less room.</summary>
public sealed class ScrollView : Scroller
{
    private readonly Widget content;
    private float contentHeight;

    public ScrollView(Widget content) => this.content = Add(content);

    protected override float ContentHeight => contentHeight;

    protected override Vector2 MeasureContent(Vector2 available) =>
        Vector2.Min(content.Measure(available with { Y = float.PositiveInfinity }), available);

    protected override void ArrangeContent(Rect room)
    {
        contentHeight = content.Measure(new Vector2(room.Width, float.PositiveInfinity)).Y;
        content.Arrange(room with { Height = contentHeight });
        Settle();
    }
}
