/*
 * Drives the title screen by polling the backend's authStatus. OnStarted runs the cover's fade and
 * the wait for sign-in side by side; WaitForSignIn hands over to WaitForDataLoading, which ends by
 * letting TouchToStart load the main scene. The two click methods open the terms and change the
 * status, which the running poll then picks up.
 */
namespace Kelvanto.Intro;

/// <summary>
/// The title scene: waits for the sign-in, offers the ways in, shows the load, and starts on a click.
/// </summary>
public sealed class IntroViewModel : Component
{
    private const double PollSeconds = 0.5;
    private const double TickSeconds = 0.01;
    private const double FadeDelay = 1;
    private const int FadeSteps = 100;
    private const int DotCounts = 5;
    private const float ProgressStep = 0.02f;
    private const float MostProgress = 0.99f;
    private const double GuestNoticeDelay = 0.1;

    public IntroViewContext context { get; } = new();

    private static FirebaseController Backend => FirebaseController.Instance;

    public void ClickGooglePlaySignUp() => OpenTerms(FirebaseSignUpType.GooglePlay);

    public void ClickAnonymousSignUp()
    {
        OpenTerms(FirebaseSignUpType.Anonymous);
        // The notice comes 0.1 seconds after the terms are asked for, whether or not they could
        // open.
        After(GuestNoticeDelay, () => PopupNoticeController.Instance.PopupNotice(PopupNoticeType.GuestSignUp));
    }

    public void TouchToStart()
    {
        if (context.ReadyToPlayTextActive.Value)
        {
            // Cleared first, so that a second touch while the scene is changing does nothing.
            context.ReadyToPlayTextActive.Set(false);
            SoundController.Instance.StopBGM(instant: false);
            SceneTravel.LoadScene(nameof(SceneIndex.Main));
        }
    }

    protected override void OnCreated()
    {
        World.Time.Scale = 1;
        AddRange(IntroView.CanvasesOf(this));
    }

    protected override void OnStarted()
    {
        GameDatabase.Instance.Scene = SceneIndex.Intro;
        // The game clock is set at sign-in, which is still to come: the machine's own clock tells when this began.
        var start = World.Clock.GetUtcNow().UtcDateTime;
        var line = FormattableString.Invariant($"Game Start {start:yyyy-MM-dd HH:mm:ss} UTC");
        LogController.Log(GameLogType.InGame, line);
        StartRoutine(WaitForSignIn());
        StartRoutine(FadeOverlay());
        Bind(Backend.auth.AwaitingName, type =>
        {
            // Null means that no name is awaited, so there is nothing to open.
            if (type is { } signInType)
            {
                PopupSignUpSetNameModel.Open(signInType);
            }
        });
    }

    /// <summary>A back key that no popup took asks whether to quit, as on the road.</summary>
    protected override void OnFrame(float deltaTime)
    {
        if (World.Input.BackPressed)
        {
            PopupManager.Instance.Open<PopupQuitModel>()?.Show();
        }
    }

    /// <summary>
    /// The dots follow the remainder by five: polls 0 to 4 give none to four dots, and poll 5 gives
    /// none again, a round of about 2.5 seconds.
    /// </summary>
    private static string GenerateWaitingText(string text, int poll) => $"{text} {new string('.', poll % DotCounts)}";

    private void OpenTerms(FirebaseSignUpType signInType)
    {
        // If the popup can't open, the status and the choices stay as they are and the player can
        // choose again.
        if (PopupManager.Instance.Open<PopupTermsModel>() is { } terms)
        {
            terms.signInType = signInType;
            terms.Show();
            // Hides the choices at once instead of at the next poll. The status must change too,
            // or that poll would show them again.
            context.SignInActive.Set(false);
            Backend.authStatus = FirebaseAuthStatus.ProcessingSignUp;
        }
    }

    private IEnumerable<Wait> FadeOverlay()
    {
        yield return Wait.Seconds(FadeDelay);
        // Counts from 99 to 0, so the alpha goes from 0.99 to exactly 0 in a hundred steps and the
        // cover ends fully clear.
        for (var left = FadeSteps - 1; left >= 0; left--)
        {
            yield return Wait.Seconds(TickSeconds);
            context.OverlayAlpha.Set((float)left / FadeSteps);
        }
    }

    private IEnumerable<Wait> WaitForSignIn()
    {
        LogController.Log(GameLogType.InGame, "WaitForSignIn");

        // A load can begin and end between two polls, so every later status counts too.
        for (var poll = 0; !HasBegunToLoad(); poll++)
        {
            var isChoosing = Backend.authStatus is FirebaseAuthStatus.NewUser or FirebaseAuthStatus.Cancel;
            context.SignInActive.Set(isChoosing);
            context.WaitingText.Set(isChoosing ? "" : GenerateWaitingText(UIViewLanguageType.IntroChecking.Text(), poll));
            yield return Wait.Seconds(PollSeconds);
        }

        // The status may have gone from a choice straight to loading between two polls, with the
        // buttons still shown.
        context.SignInActive.Set(false);
        StartRoutine(WaitForDataLoading());

        static bool HasBegunToLoad() => Backend.authStatus
            is FirebaseAuthStatus.DataLoading or FirebaseAuthStatus.FinishSignIn or FirebaseAuthStatus.ReadyToPlay;
    }

    private IEnumerable<Wait> WaitForDataLoading()
    {
        var loadingRoutine = Every(TickSeconds, TickSeconds, AdvanceProgress);
        context.ProgressActive.Set(true);
        for (var poll = 0; Backend.authStatus != FirebaseAuthStatus.ReadyToPlay; poll++)
        {
            context.WaitingText.Set(GenerateWaitingText(UIViewLanguageType.IntroLoading.Text(), poll));
            yield return Wait.Seconds(PollSeconds);
        }

        // The ticker has no end of its own, so it is stopped here before the bar is hidden.
        loadingRoutine.Stop();
        context.ProgressActive.Set(false);
        context.WaitingText.Set("");
        context.ReadyToPlayTextActive.Set(true);
    }

    /// <summary>
    /// Moves the bar by 0.02 a tick while it is behind the backend, so jumps in loading look
    /// smooth. From 0.40 towards 0.45 it goes 0.42, 0.44, 0.46 and rests there, up to one step
    /// ahead. The cap keeps it at 0.99 even when the backend reports 1; readiness is told by the
    /// status, not by a full bar.
    /// </summary>
    private void AdvanceProgress()
    {
        if (context.Progress.Value < Backend.loadingProgress)
        {
            context.Progress.Set(Math.Min(context.Progress.Value + ProgressStep, MostProgress));
        }
    }
}
