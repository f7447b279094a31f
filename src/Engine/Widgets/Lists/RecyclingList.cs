using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>
/// A long list that holds rows only for the items in sight. Each kind of item has a template, and a row is as tall as
/// its content. It takes all the height that it is offered.
/// </summary>
public class RecyclingList<T>(BindableList<T> items, float gap = Space.Small) : Scroller
    where T : notnull
{
    private const float FirstGuessOfHeight = 160;

    private readonly List<RowTemplate> templates = [];
    private readonly List<Slot> slots = [];
    private float contentHeight;

    public BindableList<T> Data => items;

    protected override float ContentHeight => contentHeight;

    /// <summary>Adds the row for items of one type. The first template that suits an item is used.</summary>
    public RecyclingList<T> Template<TModel>(Func<ListRow<TModel>> create)
        where TModel : T
    {
        templates.Add(new RowTemplate(
            item => item is TModel,
            create,
            (row, item) => ((ListRow<TModel>)row).UpdateViews((TModel)item)));
        return this;
    }

    protected override void OnCreated() => Bind(items.Version, _ => ForgetRows());

    protected override void OnScrolled() => InvalidateLayout();

    protected override Vector2 MeasureContent(Vector2 available) =>
        new(available.X, float.IsFinite(available.Y) ? available.Y : contentHeight);

    protected override void ArrangeContent(Rect room)
    {
        while (slots.Count < items.Count)
        {
            slots.Add(new Slot(TemplateOf(items[slots.Count])));
        }

        // Measuring a row can move the others, so go on until the heights in sight are all known.
        for (var pass = 0; pass <= slots.Count; pass++)
        {
            var heightBefore = contentHeight;
            PlaceRows(room);
            Settle();
            if (contentHeight == heightBefore && pass > 0)
            {
                break;
            }
        }
    }

    private void PlaceRows(Rect room)
    {
        var top = 0f;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var isInSight = top + slot.Height >= Scrolled - room.Y && top <= Scrolled + Bounds.Height;
            if (isInSight)
            {
                var row = slot.Row ?? Fill(slot, items[i]);
                slot.Height = row.Measure(new Vector2(room.Width, float.PositiveInfinity)).Y;
                row.Arrange(new Rect(room.X, room.Y + top, room.Width, slot.Height));
            }
            else
            {
                slot.Empty();
            }

            top += slot.Height + gap;
        }

        contentHeight = Math.Max(0, top - gap);
    }

    private Widget Fill(Slot slot, T item)
    {
        var row = slot.Template.Idle.TryPop(out var idle) ? idle : Add(slot.Template.Create());
        slot.Row = row;
        slot.Template.Show(row, item);
        row.SetActive(true);
        return row;
    }

    private void ForgetRows()
    {
        // Last first, so that an unchanged list hands each row its old item and a held button stays the same button.
        for (var i = slots.Count - 1; i >= 0; i--)
        {
            slots[i].Empty();
        }

        slots.Clear();
        InvalidateLayout();
    }

    private RowTemplate TemplateOf(T item) => templates.Find(template => template.Suits(item))
        ?? throw new InvalidOperationException("Unrecognized model type: " + item.GetType().Name);

    private sealed record RowTemplate(Func<T, bool> Suits, Func<Widget> Create, Action<Widget, T> Show)
    {
        public Stack<Widget> Idle { get; } = [];

        public float UsualHeight { get; set; } = FirstGuessOfHeight;
    }

    private sealed class Slot(RowTemplate template)
    {
        private float? measuredHeight;

        public RowTemplate Template => template;

        public Widget? Row { get; set; }

        public float Height
        {
            get => measuredHeight ?? template.UsualHeight;
            set
            {
                measuredHeight = value;
                template.UsualHeight = value;
            }
        }

        public void Empty()
        {
            if (Row is { } row)
            {
                Row = null;
                row.SetActive(false);
                template.Idle.Push(row);
            }
        }
    }
}
