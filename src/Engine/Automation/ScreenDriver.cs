using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>Uses the screens as a player does, through real input and hit-testing, with or without a window.</summary>
/// <param name="world">The world whose screens are used.</param>
/// <param name="step">Runs one frame.</param>
public sealed class ScreenDriver(World world, Action step)
{
    /// <summary>How many frames it waits for something that is still sliding in or covered.</summary>
    private const int Patience = 120;

    /// <summary>Every active widget, back to front.</summary>
    public IEnumerable<Widget> Widgets
    {
        get
        {
            world.MakeCurrent();
            world.Ui.UpdateLayout();
            return [.. world.Ui.Canvases
                .SelectMany(canvas => canvas.Descendants().Prepend(canvas))
                .OfType<Widget>()
                .Where(widget => widget.IsActive)];
        }
    }

    /// <summary>The texts on screen without their markup, back to front.</summary>
    public IReadOnlyList<string> Texts => TextsAmong(Widgets);

    public bool IsShown(string path) => TryFind(path) is not null;

    /// <summary>
    /// The topmost active widget of a name. "Attack/LevelUp" is a "LevelUp" somewhere inside an "Attack".
    /// </summary>
    public Widget? TryFind(string path) => Widgets.LastOrDefault(widget => Matches(widget, path.Split('/')));

    public Widget Find(string path) => TryFind(path) ?? throw new InvalidOperationException(
        $"No '{path}' is shown. Shown: "
        + string.Join(", ", Widgets.Select(each => each.Name).OfType<string>().Distinct()));

    /// <summary>The texts in a widget without their markup, joined by spaces.</summary>
    public string TextOf(string path)
    {
        var widget = Find(path);
        return string.Join(' ', TextsAmong(widget.Descendants().Prepend(widget)));
    }

    /// <summary>Clicks a widget, first scrolling to it and waiting for it to be uncovered if need be.</summary>
    public void Press(string path) => Click(Reach(path));

    /// <summary>Clicks a widget if it can be clicked in this frame, and says whether it did.</summary>
    public bool TryPress(string path)
    {
        var widget = TryFind(path) ?? SearchLists(path);
        if (widget is null or Button { IsEnabled: false } || TryReach(widget) is not { } point)
        {
            return false;
        }

        Click(point);
        return true;
    }

    /// <summary>Whether a click on the middle of a widget would reach it or something in it.</summary>
    public bool IsUncovered(Widget widget)
    {
        var point = widget.BoundsOnCanvas.Center;
        var hit = Display.Canvas.Contains(point) && !world.Ui.HoldsPresses ? world.Ui.HitTest(point) : null;
        return hit == widget || (hit is not null && widget.Descendants().Contains(hit));
    }

    public void Hold(string path, double seconds)
    {
        var point = Reach(path);
        world.Input.PointerDown(point);
        step();
        for (var end = world.Time.RealNow + seconds; world.Time.RealNow < end - GameTime.Tolerance;)
        {
            step();
        }

        world.Input.PointerUp(point);
        step();
    }

    public void Click(Vector2 point)
    {
        world.Input.PointerDown(point);
        world.Input.PointerUp(point);
        step();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        const int Moves = 4;
        world.Input.PointerDown(from);
        for (var i = 1; i <= Moves; i++)
        {
            world.Input.PointerMove(Vector2.Lerp(from, to, (float)i / Moves));
            step();
        }

        world.Input.PointerUp(to);
        step();
    }

    public void Type(string path, string text)
    {
        Press(path);
        world.Input.Type(text);
        step();
    }

    public void PressKey(Key key)
    {
        world.Input.PressKey(key);
        step();
    }

    /// <summary>The point at which a click reaches a widget.</summary>
    public Vector2 Reach(string path)
    {
        for (var frame = 0; ; frame++)
        {
            var widget = frame < Patience ? TryFind(path) ?? SearchLists(path) : Find(path);
            if (widget is not null && TryReach(widget) is { } point)
            {
                return point;
            }

            if (frame >= Patience)
            {
                var hit = world.Ui.HitTest(widget!.BoundsOnCanvas.Center);
                var cover = hit?.Ancestor<Popup>();
                var says = cover is null ? "" : $" It says: {string.Join(" | ", TextsAmong(cover.Descendants()))}";
                throw new InvalidOperationException($"'{path}' is covered by {hit} in {cover}.{says}");
            }

            step();
        }
    }

    private static List<string> TextsAmong(IEnumerable<Component> components) =>
    [
        .. components.OfType<Label>()
            .Where(label => label is { IsActive: true, Text: not "" })
            .Select(label => label.ShownText),
    ];

    private static bool Matches(Component component, ReadOnlySpan<string> names)
    {
        if (component.Name != names[^1])
        {
            return false;
        }

        var left = names.Length - 1;
        for (var outer = component.Parent; outer is not null && left > 0; outer = outer.Parent)
        {
            left -= outer.Name == names[left - 1] ? 1 : 0;
        }

        return left == 0;
    }

    private static void ScrollIntoView(Widget widget)
    {
        if (widget.Ancestor<Scroller>() is { } scroller
            && !scroller.BoundsOnCanvas.Contains(widget.BoundsOnCanvas.Center))
        {
            scroller.ScrollTo(scroller.Scrolled + widget.BoundsOnCanvas.Center.Y - scroller.BoundsOnCanvas.Center.Y);
        }
    }

    private Vector2? TryReach(Widget widget)
    {
        ScrollIntoView(widget);
        return IsUncovered(widget) ? widget.BoundsOnCanvas.Center : null;
    }

    /// <summary>Pages through the lists on screen, whose rows exist only while they are in sight.</summary>
    private Widget? SearchLists(string path)
    {
        foreach (var scroller in Widgets.OfType<Scroller>().Where(each => each.Bounds.Height > 0).Reverse())
        {
            var before = scroller.Scrolled;
            for (var top = 0f; top < scroller.MaxScroll + scroller.Bounds.Height; top += scroller.Bounds.Height)
            {
                scroller.ScrollTo(top);
                if (TryFind(path) is { } found)
                {
                    return found;
                }
            }

            scroller.ScrollTo(before);
        }

        return null;
    }
}
