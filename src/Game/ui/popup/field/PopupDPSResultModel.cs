namespace Kelvanto.Popups;

/// <summary>What a damage check came to. The check is settled before this opens; it only shows the result.</summary>
public sealed class PopupDPSResultModel : Popup
{
    public DamageCheckResult Result { get; private set; } = new(0, 0, false);

    public void Initialize(DamageCheckResult result) => Result = result;

    public void ClickClose() => Hide();

    protected override Widget CreateView() => new PopupDPSResultView(this);
}
