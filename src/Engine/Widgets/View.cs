namespace Blipdash.Engine.UI;

/// <summary>A widget that is one nested expression of other widgets, built when it joins the world.</summary>
public abstract class View : Widget
{
    protected abstract Widget Build();

    protected override void OnCreated() => Add(Build());
}
