namespace Kelvanto.Devtools;

/// <summary>
/// A press held for 0.3 s acts, and then every 0.05 s until it is let go. Each press has a check of its own, which
/// ends the one before it, so a quick second press never acts twice or early.
/// </summary>
public sealed class HoldButtonTest : ManagerClass
{
    private const double CheckInterval = 0.05;
    private const int FirstActingCheck = 7;

    private Activity? checking;
    private int checks;

    public bool IsButtonHolding { get; private set; }

    /// <summary>How often the held press has acted.</summary>
    public Bindable<int> Actions { get; } = new(0);

    public void PointerDown()
    {
        checking?.Stop();
        IsButtonHolding = true;
        checks = 0;
        checking = Every(0, CheckInterval, Check, Timeline.Real);
    }

    public void PointerUp() => IsButtonHolding = false;

    private void Check()
    {
        if (!IsButtonHolding)
        {
            checking?.Stop();
            checking = null;
            return;
        }

        if (++checks >= FirstActingCheck)
        {
            Actions.Set(Actions.Value + 1);
        }
    }
}
