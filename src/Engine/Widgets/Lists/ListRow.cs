namespace Blipdash.Engine.UI;

/// <summary>A views holder: built once, then shown one model after another as its list scrolls.</summary>
public abstract class ListRow<T> : View
{
    public abstract void UpdateViews(T model);
}
