namespace Kelvanto.UI;

/// <summary>
/// The row of every list: it follows the bindables of whichever item it is showing, and is built when the first one
/// arrives.
/// </summary>
public abstract class BoundRow<T> : ListRow<T>
{
    private Bindable<T>? item;

    protected Source<T> Item => item ?? throw new InvalidOperationException("The row has no item yet.");

    public sealed override void UpdateViews(T model)
    {
        if (item is null)
        {
            item = new Bindable<T>(model);
            Add(Build());
        }

        item.Set(model);
    }

    protected sealed override void OnCreated()
    {
        // There is nothing to bind to until the first item arrives, so the row is built then.
    }
}
