namespace Kelvanto.Intro;

/// <summary>A tutorial: a few cards over the stopped field, shown once for each player.</summary>
public abstract class TutorialOverlay(TutorialKind kind) : FieldManagerClass
{
    private Canvas? screen;

    public bool IsShown => screen is not null;

    public TutorialKind Kind => kind;

    protected static GameDatabase Database => GameDatabase.Instance;

    protected abstract TutorialStep[] Steps { get; }

    protected int Step { get; private set; }

    /// <summary>Whether a reward comes with a toast.</summary>
    protected virtual bool AnnouncesReward => true;

    /// <summary>The companion that comes with the tutorial.</summary>
    protected virtual FriendsType? Companion => null;

    /// <summary>
    /// Goes on from a step. A second press of the same button finds the tutorial elsewhere, and does nothing.
    /// </summary>
    public void ClickNextTutorial(int from)
    {
        if (!IsShown || from != Step)
        {
            return;
        }

        if (Steps[Step].Reward is var (currency, amount))
        {
            AnnounceReward(currency, amount);
        }

        if (Step + 1 < Steps.Length)
        {
            ActiveContents(Step + 1);
        }
        else
        {
            Hide();
        }
    }

    // The field is set free again, so that a closed game does not start with its runners held.
    protected override void OnQuit() => Hide();

    protected override void OnDisabled() => Hide();

    protected virtual void OnStepShown()
    {
    }

    /// <summary>The tab that the tutorial opens as it closes, and the hand that points at it.</summary>
    protected virtual (Bindable<bool> Tab, Bindable<bool> Hint)? OpenedTab(UIMainViewPropertyContext display) => null;

    protected virtual void OnHidden()
    {
    }

    /// <summary>Begins, unless it is shown already or the field is not in play.</summary>
    internal void Show()
    {
        if (IsShown || !Database.Play.IsPlaying)
        {
            return;
        }

        var key = TutorialKeys.KeyOf(kind);
        Database.isOnTutorial = true;
        Database.StopCharacterMove(true);

        // Paid as it is marked shown; its cards only show what was given.
        var rewards = Steps.Select(step => step.Reward).OfType<(CurrencyDataType, ulong)>().ToArray();
        World.Get<ShownOnceRewards>().MarkShownAndPay(key, $"Tutorial{kind}", rewards, Companion);
        FirebaseController.Instance.analyticsEvents.SendCustomEvent(key, "OnEnable");
        ActiveContents(0);
    }

    private void ActiveContents(int step)
    {
        Step = step;
        screen?.Destroy();
        var view = new TutorialView(Steps[step], () => ClickNextTutorial(step));
        screen = Add(new Canvas(CanvasOrder.Tutorials, view) { Name = $"{kind}Tutorial" });
        OnStepShown();
    }

    private void Hide()
    {
        if (screen is null)
        {
            return;
        }

        screen.Destroy();
        screen = null;
        Database.StopCharacterMove(false);
        Database.isOnTutorial = false;
        if (World.Current.Find<UIMainViewModel>() is { } display
            && OpenedTab(display.propertyContext) is (var tab, var hint))
        {
            tab.Set(true);
            hint.Set(true);
        }

        OnHidden();
    }

    private void AnnounceReward(CurrencyDataType currency, ulong amount)
    {
        if (AnnouncesReward)
        {
            PopupManager.Instance.PopupMiddleCurrencyNotification(currency, amount);
        }
        else
        {
            SoundController.Instance.PlayEffect(AudioEffectType.GetRubySapphireItemStone);
        }
    }
}
