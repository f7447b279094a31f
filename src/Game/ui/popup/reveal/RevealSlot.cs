namespace Kelvanto.Popups;

/// <summary>
/// One slot of a reveal: empty, glowing while a high grade builds up, shown, and ended. It starts and ends once for
/// each prize that it is given, however often it is asked to.
/// </summary>
public sealed class RevealSlot
{
    private readonly Bindable<RevealPrize?> prize = new(null);
    private readonly Bindable<bool> isGlowing = new(false);
    private readonly Bindable<bool> isShown = new(false);
    private readonly Bindable<bool> isBursting = new(false);
    private readonly Bindable<bool> isEnded = new(false);

    /// <summary>Null for a slot that the draw did not fill; it is hidden.</summary>
    public Source<RevealPrize?> Prize => prize;

    public Source<bool> IsGlowing => isGlowing;

    public Source<bool> IsShown => isShown;

    public Source<bool> IsBursting => isBursting;

    public Source<bool> IsEnded => isEnded;

    public bool HasStarted { get; private set; }

    public void Reset(RevealPrize? next)
    {
        HasStarted = false;
        isGlowing.Set(false);
        isShown.Set(false);
        isBursting.Set(false);
        isEnded.Set(false);
        prize.Set(next);
    }

    /// <summary>False when it has started already, or has nothing to show.</summary>
    public bool TryStart()
    {
        if (HasStarted || prize.Value is null)
        {
            return false;
        }

        HasStarted = true;
        return true;
    }

    public void Glow() => isGlowing.Set(true);

    public void Appear()
    {
        isShown.Set(true);
        isBursting.Set(prize.Value?.Bursts == true);
    }

    public void EndBurst() => isBursting.Set(false);

    /// <summary>Ends the slot; false when it had ended already, so that no slot is counted twice.</summary>
    public bool TryEnd()
    {
        if (isEnded.Value)
        {
            return false;
        }

        isGlowing.Set(false);
        isEnded.Set(true);
        return true;
    }
}
