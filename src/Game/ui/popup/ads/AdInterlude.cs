/*
 * Puts a full-screen canvas over the game for as long as the ad service reports an ad as showing.
 * The component only follows Ads.Showing: the close button and the back button ask the service to
 * close, and the canvas goes when that value turns null.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>What a rewarded ad is in this game: five seconds of parade and a tip, over everything.</summary>
public sealed class AdInterlude : Component
{
    private Canvas? screen;

    private static RewardedAdService Ads => RewardedAdService.Instance;

    protected override void OnCreated() => Bind(Ads.Showing, type =>
    {
        // The old canvas goes first, so two never overlap if one ad type follows another directly.
        screen?.Destroy();
        screen = type is null ? null : Add(new Screen());
    });

    private sealed class Screen() : Canvas(CanvasOrder.Interlude, Content())
    {
        protected override bool OnBack()
        {
            Ads.Close();
            return true;
        }

        protected override void OnCreated() => IsOpaque = true;

        /// <summary>
        /// Static because it is evaluated as an argument to the base constructor, where the
        /// instance can't be used yet.
        /// </summary>
        private static Widget Content() =>
            Layers(
                    new WaitingScreen(
                        Paragraph(PopupAdsInterludeTitle.Text(), TextStyle.Banner.In(Theme.Gold)).Centered(),
                        Column(Space.Medium,
                            Countdown(),
                            Text(PopupAdsInterludeCloseHint.Text(), TextStyle.Small).Centered())),
                    IconButton(Icons.Close, Tone.Danger, Ads.Close)
                        .Named("Close")
                        .At(Align.End, Align.Start)
                        .Inset(top: Space.Large, right: Space.Large))
                .Named("Interlude")
                .Blocking();

        /// <summary>
        /// The bar fills as time runs out: with a quarter of the time left it stands at 0.75. The
        /// caption rounds up, so 0.4 seconds left reads as 1, and 0 appears only at the end.
        /// </summary>
        private static Bar Countdown() =>
            ProgressBar(
                    Ads.SecondsLeft.Map(left => 1 - (left / RewardedAdService.Seconds)),
                    Theme.Green,
                    Ads.SecondsLeft.Map(left => PopupAdsInterludeWait.Text(Math.Ceiling(left))))
                .Sized(720, 64);
    }
}
