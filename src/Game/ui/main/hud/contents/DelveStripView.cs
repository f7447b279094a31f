using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The delve's depth in place of the road's distance, with its ways back, to its boss and out.</summary>
internal sealed class DelveStripView(ContentsStripContext strip, UIMainViewMethodContext methods) : View
{
    private const float ButtonWidth = 250;
    private const float BossButtonWidth = 380;

    // The boss's button stands below the other two, as the road's does, so that the row fits between the side columns.
    protected override Widget Build() =>
        Column(Space.Tiny,
            Text(strip.DelveDistanceText, TextStyle.Display).Centered().Named("DelveDepth"),
            Row(Space.Small,
                    StripButton(Icons.Map, ContentsDelveDepthButton, Tone.Quiet, methods.ClickPopupDelveChangeDistance)
                        .Named("DelveChangeDepth"),
                    StripButton(Icons.Exit, ContentsExitButton, Tone.Quiet, methods.ClickQuitDelveDungeon)
                        .Named("DelveExit")
                        .ShownWhen(strip.DelveExitButtonActive))
                .Centered(),
            PictureButton(Icons.Boss, ButtonBossSummon.Text(), Tone.Danger, methods.ClickDelveBossStage)
                .Named("DelveBoss")
                .Wide(BossButtonWidth)
                .Pulsing(0.04f, seconds: 0.9f)
                .ShownWhen(strip.DelveBossRetryButtonActive));

    private static Button StripButton(Sprite picture, UIViewLanguageType caption, Tone tone, Action click) =>
        PictureButton(picture, caption.Text(), tone, click).Wide(ButtonWidth);
}
