namespace Blipdash.Engine.UI;

/// <summary>The root of a tree of widgets, as large as the screen. It may hang anywhere in a scene.</summary>
public class Canvas : Widget
{
    private const int MostLayoutPasses = 4;

    public Canvas(int order, params Widget[] children)
    {
        Order = order;
        AddRange(children);
    }

    /// <summary>Higher lies on top; among equals, the one enabled last.</summary>
    public int Order { get; }

    /// <summary>Promises that it covers everything, so that nothing behind it is drawn.</summary>
    public bool IsOpaque { get; set; }

    internal void UpdateLayout()
    {
        // A list fills its rows while it is arranged, which can call for another pass.
        for (var pass = 0; pass < MostLayoutPasses && NeedsArrange; pass++)
        {
            Arrange(Display.Canvas);
        }
    }

    /// <summary>Answers the back key, topmost canvas first. True keeps it from going further.</summary>
    protected internal virtual bool OnBack() => false;

    private protected override void OnActivationChanged(bool active) => World.Ui.SetShown(this, active);
}
