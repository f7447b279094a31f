namespace Blipdash.Engine.UI;

/// <summary>A row or column with one view for each item of a short list. A view lives as long as its item.</summary>
public sealed class Repeater<T>(BindableList<T> items, Func<T, Widget> createView, bool isRow, float gap)
    : Flow(isRow, gap)
{
    private readonly List<(T Item, Widget View)> views = [];

    protected override void OnCreated() => Bind(items.Version, _ => MatchItems());

    private void MatchItems()
    {
        var kept = 0;
        while (kept < views.Count)
        {
            if (kept < items.Count && EqualityComparer<T>.Default.Equals(views[kept].Item, items[kept]))
            {
                kept++;
                continue;
            }

            var gone = views[kept].View;
            views.RemoveAt(kept);
            gone.Destroy();
        }

        for (var i = kept; i < items.Count; i++)
        {
            views.Add((items[i], Add(createView(items[i]))));
        }
    }
}
