namespace Kelvanto.Popups;

/// <summary>
/// The full-screen reveal of a draw that has been paid and stored: an opening, then the slots one by one or all at
/// once, then the buttons. Its retries pay through the draws and show the next draw in place. How fast it runs is
/// fixed when each reveal starts; the switch changes the next one.
/// </summary>
public sealed class PopupDrawRevealModel : Popup
{
    private readonly Bindable<RevealKind?> kind = new(null);
    private readonly Bindable<bool> isOpening = new(false);
    private readonly Bindable<bool> buttonsShown = new(false);
    private readonly Bindable<bool> controlsShown = new(false);
    private readonly Bindable<bool> autoRetry = new(false);
    private readonly Queue<RevealKind> waiting = new();
    private bool showsAllAtOnce;
    private int finished;

    public PopupDrawRevealModel() =>
        Slots = [.. Enumerable.Range(0, RevealTimings.Slots).Select(_ => new RevealSlot())];

    public IReadOnlyList<RevealSlot> Slots { get; }

    /// <summary>What is being shown; null until the first reveal starts.</summary>
    public Source<RevealKind?> Kind => kind;

    public Source<bool> IsOpening => isOpening;

    /// <summary>The retry and close buttons, or a package's confirm button, once every slot has ended.</summary>
    public Source<bool> ButtonsShown => buttonsShown;

    /// <summary>The switches, from the end of the first reveal on; retries keep them.</summary>
    public Source<bool> ControlsShown => controlsShown;

    public Source<bool> AutoRetry => autoRetry;

    public override bool IsDismissible => false;

    private static SoundController Sound => SoundController.Instance;

    private int Shown => kind.Value?.Prizes.Count ?? 0;

    public void Reveal(RevealKind first)
    {
        Show();
        GameDatabase.Instance.StopCharacterMove(true);
        Start(first);
    }

    /// <summary>Shows a draw once the one on screen is closed, which closes into it.</summary>
    public void RevealAfter(RevealKind next) => waiting.Enqueue(next);

    public void ClickRetry(int count)
    {
        if (buttonsShown.Value && kind.Value?.Retry(count) is { } next)
        {
            Start(next);
        }
    }

    public void ClickAutoRetry(bool on)
    {
        autoRetry.Set(on);
        if (!on && finished == Shown && kind.Value is not null)
        {
            buttonsShown.Set(true);
        }
    }

    public void ClickFastMode(bool on) => kind.Value?.FastReveal?.Set(on);

    public void ClickClose()
    {
        if (!buttonsShown.Value)
        {
            return;
        }

        if (waiting.TryDequeue(out var next))
        {
            kind.Value?.Closed();
            autoRetry.Set(false);
            Start(next);
            return;
        }

        Hide();
    }

    protected override Widget CreateView() => new PopupDrawRevealView(this);

    /// <summary>The back key closes it once its buttons have come, and does nothing before.</summary>
    protected override void OnBack() => ClickClose();

    protected override void OnHidden()
    {
        Sound.SetEffectLoop(AudioEffectType.PopupFrame, false);
        GameDatabase.Instance.StopCharacterMove(false);
        kind.Value?.Closed();

        // What waited is stored already; it says that it is over, as a reveal that can't be shown does.
        while (waiting.TryDequeue(out var left))
        {
            left.Closed();
        }
    }

    private void Start(RevealKind next)
    {
        StopAllActivities();
        kind.Set(next);
        showsAllAtOnce = next.ShowsAllAtOnce || next.FastReveal?.IsOn.Value != false;
        finished = 0;
        buttonsShown.Set(false);
        foreach (var (index, slot) in Slots.Index())
        {
            slot.Reset(next.Prizes.ElementAtOrDefault(index));
        }

        isOpening.Set(true);
        After(RevealTimings.Opening, StartShowing, Timeline.Real);
    }

    /// <summary>The opening's one moment at which the slots begin to show.</summary>
    private void StartShowing()
    {
        isOpening.Set(false);
        if (Shown == 0)
        {
            EndAll();
            return;
        }

        Sound.SetEffectLoop(AudioEffectType.PopupFrame, true);
        Sound.PlayEffect(AudioEffectType.PopupFrame);
        foreach (var slot in showsAllAtOnce ? Slots : Slots.Take(1))
        {
            ShowSlot(slot);
        }
    }

    private void ShowSlot(RevealSlot slot)
    {
        if (slot.TryStart())
        {
            StartRoutine(ShowSteps(slot));
        }
    }

    private IEnumerable<Wait> ShowSteps(RevealSlot slot)
    {
        var prize = slot.Prize.Value!;
        Sound.PlayEffect(AudioEffectType.PopupFrame);
        if (prize.GlowSeconds > 0)
        {
            slot.Glow();
            yield return Wait.RealSeconds(prize.GlowSeconds);
        }

        slot.Appear();
        if (prize.Bursts)
        {
            Sound.PlayEffect(AudioEffectType.Reward);
        }

        yield return Wait.RealSeconds(RevealTimings.Pop);
        EndSlot(slot);
        if (prize.Bursts)
        {
            yield return Wait.RealSeconds(RevealTimings.Burst - RevealTimings.Pop);
            slot.EndBurst();
        }
    }

    private void EndSlot(RevealSlot slot)
    {
        if (!slot.TryEnd())
        {
            return;
        }

        finished++;
        if (finished == Shown)
        {
            EndAll();
        }
        else if (!showsAllAtOnce)
        {
            ShowSlot(Slots[finished]);
        }
    }

    private void EndAll()
    {
        Sound.SetEffectLoop(AudioEffectType.PopupFrame, false);
        controlsShown.Set(true);
        if (autoRetry.Value && kind.Value?.IsPackage == false)
        {
            After(RevealTimings.AutoRetryWait, RetryByItself, Timeline.Real);
        }
        else
        {
            buttonsShown.Set(true);
        }
    }

    /// <summary>Goes on with the count first asked for, until the switch is off or a retry is refused.</summary>
    private void RetryByItself()
    {
        if (autoRetry.Value && kind.Value!.Retry(kind.Value.Asked) is { } next)
        {
            Start(next);
            return;
        }

        autoRetry.Set(false);
        buttonsShown.Set(true);
    }
}
