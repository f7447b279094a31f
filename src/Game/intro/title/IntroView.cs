using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Intro;

/// <summary>The game's name over a parade, and below it whatever the sign-in needs.</summary>
internal sealed class IntroView(IntroViewModel model) : View
{
    private const float BottomHeight = 460;

    private IntroViewContext Context => model.context;

    /// <summary>
    /// The screen, and the dark cover that it fades in from. The screen is drawn under the cover from the first frame,
    /// so that its drawings are made during the pause and the fade shows them whole from its first step.
    /// </summary>
    public static Canvas[] CanvasesOf(IntroViewModel model) =>
    [
        new(CanvasOrder.Display, new IntroView(model)),
        new Canvas(CanvasOrder.Sequences) { Skin = new Skin(Theme.Ink) }
            .Bound(model.context.OverlayAlpha, (overlay, alpha) => overlay.Alpha = alpha),
    ];

    protected override Widget Build() =>
        Layers(
            new Parade(),
            new TouchArea(model.TouchToStart).Named("Start"),
            Logo().At(Align.Center, Align.Start).Inset(top: 250).Pulsing(0.02f, seconds: 2.6f),
            Column(Space.Medium, Choices(), Waiting(), Progress(), Prompt())
                .Centered()
                .Sized(720, BottomHeight)
                .At(Align.Center, Align.End),
            Text(World.Device.AppVersion, TextStyle.Small).At(Align.End, Align.End).Padded(Space.Medium));

    private Flow Choices() =>
        Column(Space.Medium,
                PictureButton(Icons.Guest, IntroPlayAsGuest.Text(), Tone.Buy, model.ClickAnonymousSignUp)
                    .Named("Guest")
                    .Tall(128),
                PictureButton(Icons.Account, IntroPlayWithAccount.Text(), Tone.Switch, model.ClickGooglePlaySignUp)
                    .Named("Account")
                    .Tall(128))
            .ShownWhen(Context.SignInActive);

    private Label Waiting() =>
        Text(Context.WaitingText, TextStyle.Title).Centered().Named("Waiting").HiddenWhen(Context.WaitingText.Is(""));

    private Bar Progress() =>
        ProgressBar(Context.Progress, Theme.Gold, Context.Progress.Map(share => $"{share * 100:0}%"))
            .Named("Progress")
            .Tall(56)
            .ShownWhen(Context.ProgressActive);

    private Label Prompt() =>
        Text(IntroTouchToStart.Text(), TextStyle.Display.In(Theme.Gold))
            .Centered()
            .Named("Prompt")
            .Pulsing(0.06f, seconds: 1.1f)
            .ShownWhen(Context.ReadyToPlayTextActive);
}
