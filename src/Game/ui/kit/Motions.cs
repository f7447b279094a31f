namespace Kelvanto.UI;

/// <summary>Motions that draw the eye. They run on real time, whenever their widget is shown.</summary>
public static class Motions
{
    public static T Pulsing<T>(this T widget, float growth, float seconds)
        where T : Widget =>
        widget.Holding(new Player(new Clip().Scale(widget, 1, 1 + growth, seconds, Ease.ThereAndBack).Loop()));

    public static T Spinning<T>(this T widget, float seconds)
        where T : Widget =>
        widget.Holding(new Player(new Clip().Turn(widget, 0, 360, seconds, Ease.Linear).Loop()));

    /// <summary>Rises and falls by a height, as a hand that points at something to press.</summary>
    public static T Bobbing<T>(this T widget, float height, float seconds)
        where T : Widget =>
        widget.Holding(new Player(
            new Clip().Slide(widget, Vector2.Zero, new Vector2(0, -height), seconds, Ease.ThereAndBack).Loop()));

    public static T PoppingIn<T>(this T widget, float delay = 0)
        where T : Widget =>
        widget.Holding(new Player(new Clip().Scale(widget, 0, 0, delay).Scale(widget, 0, 1, 0.22f, Ease.OutBack)));

    /// <summary>Fades in from nothing each time it is shown.</summary>
    public static T FadingIn<T>(this T widget, float seconds)
        where T : Widget =>
        widget.Holding(new Player(new Clip().Fade(widget, 0, 1, seconds)));

    /// <summary>Swells once and settles, as a figure that has just changed.</summary>
    public static void Swell(Widget widget) =>
        widget.Add(new Player(new Clip().Scale(widget, 1, 1.3f, 0.25f, Ease.ThereAndBack)));

    private sealed class Player(Clip clip) : Component
    {
        protected override void OnEnabled() => Start(new ClipPlayer(clip, Timeline.Real));
    }
}
