namespace Kelvanto.Popups;

/// <summary>A waiting text over the scene, until its opener closes it.</summary>
public sealed class PopupLoadingModel : Popup
{
    private readonly Bindable<string> loadingText = new("");

    public override bool IsDismissible => false;

    public void Init(string text) => loadingText.Set(text);

    public void Close() => Hide();

    protected override Widget CreateView() => Waiting(loadingText);
}
