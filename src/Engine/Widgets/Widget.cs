using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>
/// A box on a screen. By itself it lays its children over one another, the last on top. Layout is measured upwards and
/// arranged downwards, and only where something has changed.
/// </summary>
public class Widget : Visual
{
    private bool needsMeasure = true;
    private bool needsArrange = true;
    private Vector2 measuredFor;
    private Vector2 measured;

    public Widget() => PaintRole = PaintRole.Widget;

    public float? Width { get; set => ChangeLayout(ref field, value); }

    public float? Height { get; set => ChangeLayout(ref field, value); }

    /// <summary>Its share of the room that is left in a row or column.</summary>
    public float Grow { get; set => ChangeLayout(ref field, value); }

    public Insets Padding { get; set => ChangeLayout(ref field, value); }

    public Insets Margin { get; set => ChangeLayout(ref field, value); }

    /// <summary>Null leaves it to the parent.</summary>
    public Align? AlignX { get; set => ChangeLayout(ref field, value); }

    public Align? AlignY { get; set => ChangeLayout(ref field, value); }

    public Skin? Skin { get; set; }

    /// <summary>Whether the pointer stops here instead of reaching what lies behind.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>When false, the pointer reaches none of its children.</summary>
    public bool IsInteractive { get; set; } = true;

    public bool ClipsChildren { get; set; }

    /// <summary>Its place in its parent, after layout.</summary>
    public Rect Bounds { get; private set; }

    public Rect BoundsOnCanvas => LocalRect.Transformed(ToCanvas);

    /// <summary>Whether a drag that began here stays here rather than scroll the view around it.</summary>
    protected internal virtual bool KeepsDrag => false;

    protected Rect LocalRect => new(Vector2.Zero, Bounds.Size);

    protected Rect ContentRect => Padding.Inside(LocalRect);

    /// <summary>How far the children are drawn from their places.</summary>
    protected virtual Vector2 ContentShift => Vector2.Zero;

    private protected bool NeedsArrange => needsArrange;

    private Matrix3x2 ToCanvas =>
        Parent is Widget parent
            ? ToParent * Matrix3x2.CreateTranslation(parent.ContentShift) * parent.ToCanvas
            : ToParent;

    private Matrix3x2 ToParent
    {
        get
        {
            var place = Matrix3x2.CreateTranslation(Bounds.Position + Offset);
            if (Scale == Vector2.One && Rotation == 0)
            {
                return place;
            }

            var center = Bounds.Size / 2;
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), center);
            return Matrix3x2.CreateScale(Scale, center) * turn * place;
        }
    }

    /// <summary>The room that it wants, margin included, out of what is available.</summary>
    public Vector2 Measure(Vector2 available)
    {
        if (needsMeasure || available != measuredFor)
        {
            needsMeasure = false;
            measuredFor = available;
            var room = Vector2.Max(available - Margin.Total, Vector2.Zero);
            var inner = new Vector2(Width ?? room.X, Height ?? room.Y) - Padding.Total;
            var wanted = MeasureContent(Vector2.Max(inner, Vector2.Zero)) + Padding.Total;
            measured = new Vector2(Width ?? wanted.X, Height ?? wanted.Y) + Margin.Total;
        }

        return measured;
    }

    /// <summary>Puts it in a slot of its parent, aligned as it asks or else as the parent does.</summary>
    public void Arrange(Rect slot, Align alignX = Align.Stretch, Align alignY = Align.Stretch)
    {
        var x = Resolve(AlignX ?? alignX, Width);
        var y = Resolve(AlignY ?? alignY, Height);
        var room = Margin.Inside(slot);
        var wanted = x == Align.Stretch && y == Align.Stretch ? room.Size : Measure(slot.Size) - Margin.Total;
        var size = new Vector2(
            Width ?? (x == Align.Stretch ? room.Width : Math.Min(wanted.X, room.Width)),
            Height ?? (y == Align.Stretch ? room.Height : Math.Min(wanted.Y, room.Height)));
        var isResized = size != Bounds.Size;
        Bounds = new Rect(room.Position + ((room.Size - size) * new Vector2(ShareOf(x), ShareOf(y))), size);
        if (needsArrange || isResized)
        {
            needsArrange = false;
            ArrangeContent(ContentRect);
        }
    }

    internal static float ShareOf(Align align) => align switch
    {
        Align.Center => 0.5f,
        Align.End => 1,
        _ => 0,
    };

    internal Vector2 ToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : Vector2.Zero;

    internal Widget? HitTest(Vector2 pointInParent)
    {
        if (!IsActive || ToLocalOf(pointInParent) is not { } point)
        {
            return null;
        }

        var isInside = LocalRect.Contains(point);
        if (IsInteractive && (isInside || !ClipsChildren))
        {
            for (var i = Children.Length - 1; i >= 0; i--)
            {
                if ((Children[i] as Widget)?.HitTest(point - ContentShift) is { } hit)
                {
                    return hit;
                }
            }
        }

        return isInside && BlocksInput ? this : null;
    }

    internal void DrawBranch(DrawList list, in Matrix3x2 outer, float outerAlpha)
    {
        if (!IsActive || Alpha <= 0)
        {
            return;
        }

        var transform = ToParent * outer;
        var alpha = outerAlpha * Math.Min(Alpha, 1);
        list.Transform = transform;
        list.Alpha = alpha;
        Skin?.Draw(list, LocalRect);
        Draw(list);
        if (ClipsChildren)
        {
            var outerClip = list.Clip;
            list.Clip = outerClip.Intersect(LocalRect.Transformed(transform));
            DrawChildren(list, transform, alpha);
            list.Clip = outerClip;
        }
        else
        {
            DrawChildren(list, transform, alpha);
        }

        list.Transform = transform;
        list.Alpha = alpha;
        DrawOverChildren(list);
    }

    protected internal virtual void OnPointerDown(Vector2 point)
    {
    }

    protected internal virtual void OnPointerMove(Vector2 point)
    {
    }

    protected internal virtual void OnPointerUp(bool isClick)
    {
    }

    protected virtual void DrawOverChildren(DrawList list)
    {
    }

    protected virtual Vector2 MeasureContent(Vector2 available)
    {
        var size = Vector2.Zero;
        foreach (var child in Children)
        {
            if (child is Widget { ActiveSelf: true } widget)
            {
                size = Vector2.Max(size, widget.Measure(available));
            }
        }

        return size;
    }

    protected virtual void ArrangeContent(Rect room)
    {
        foreach (var child in Children)
        {
            if (child is Widget { ActiveSelf: true } widget)
            {
                widget.Arrange(room);
            }
        }
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Parent as Widget)
        {
            widget.needsMeasure = true;
            widget.needsArrange = true;
        }
    }

    protected void ChangeLayout<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            InvalidateLayout();
        }
    }

    /// <summary>A point of the parent in its own pixels; null while it is squashed flat.</summary>
    private Vector2? ToLocalOf(Vector2 pointInParent)
    {
        // Most widgets are only moved: undoing that is a subtraction, with the same result as inverting the move.
        if (Scale == Vector2.One && Rotation == 0)
        {
            return pointInParent - (Bounds.Position + Offset);
        }

        return Matrix3x2.Invert(ToParent, out var inverse) ? Vector2.Transform(pointInParent, inverse) : null;
    }

    private static Align Resolve(Align align, float? fixedSize) =>
        align == Align.Stretch && fixedSize is not null ? Align.Center : align;

    private void DrawChildren(DrawList list, in Matrix3x2 transform, float alpha)
    {
        var shifted = Matrix3x2.CreateTranslation(ContentShift) * transform;
        foreach (var child in Children)
        {
            (child as Widget)?.DrawBranch(list, shifted, alpha);
        }
    }
}
