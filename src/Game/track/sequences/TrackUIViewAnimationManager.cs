namespace Kelvanto.Track;

/// <summary>
/// The race's cut-ins: a short intro that hands over to the first-time tutorial or to the loadout, a 3-2-1 countdown
/// that starts the race, and "Finish!", which stands its moment and then opens the result of the race, paid by then.
/// </summary>
public sealed class TrackUIViewAnimationManager : Component, ISingleton
{
    public const string TutorialKey = "TrackContentsFirstStartTutorial";
    public const double IntroSeconds = 1.5;
    public const int CountdownFrom = 3;
    public const double CountdownStepSeconds = 1;

    /// <summary>
    /// How long "Finish!" stands, in real time: a link that is down freezes the game's time, and must not hold the
    /// result back.
    /// </summary>
    public const double FinishSeconds = 1.2;

    /// <summary>The number that the countdown shows, or 0 when none shows.</summary>
    public Bindable<int> Countdown { get; } = new(0);

    public Bindable<bool> IntroActive { get; } = new(false);

    public Bindable<bool> FinishActive { get; } = new(false);

    private static TrackGameController Race => World.Current.Get<TrackGameController>();

    /// <summary>The countdown, which ends in the start of the race.</summary>
    public void StartGameAnimation()
    {
        Race.Phase.Set(TrackRacePhase.Countdown);
        StartRoutine(CountDown());
    }

    public void StartFinishAnimation() => StartRoutine(Finish());

    protected override void OnStarted() => StartRoutine(Intro());

    private IEnumerable<Wait> Intro()
    {
        IntroActive.Set(true);
        yield return Wait.Seconds(IntroSeconds);
        IntroActive.Set(false);
        SoundController.Instance.PlayBGM(AudioBgmType.ContentsTrackScene);
        Race.Phase.Set(TrackRacePhase.Loadout);
        var preferences = World.Preferences;
        if (!preferences.GetBool(TutorialKey, true))
        {
            ShowLoadout();
            yield break;
        }

        preferences.SetBool(TutorialKey, false);
        if (World.Get<PopupManager>().Open<PopupTrackContentTutorial>() is { } tutorial)
        {
            tutorial.buttonAction = ShowLoadout;
            tutorial.Show();
        }
        else
        {
            ShowLoadout();
        }
    }

    private static void ShowLoadout() => PopupInitContentGame.Open();

    private IEnumerable<Wait> CountDown()
    {
        for (var count = CountdownFrom; count > 0; count--)
        {
            Countdown.Set(count);
            SoundController.Instance.PlayEffect(AudioEffectType.PopupFrame);
            yield return Wait.Seconds(CountdownStepSeconds);
        }

        Countdown.Set(0);
        Race.StartGame();
    }

    private IEnumerable<Wait> Finish()
    {
        FinishActive.Set(true);
        yield return Wait.RealSeconds(FinishSeconds);
        FinishActive.Set(false);
        Race.Phase.Set(TrackRacePhase.Result);
        if (Race.Result is { } finished && World.Get<PopupManager>().Open<PopupFinishTrackGame>() is { } result)
        {
            result.Initialize(finished);
            result.Show();
        }
    }
}
