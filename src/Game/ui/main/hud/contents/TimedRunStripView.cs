/*
 * Shows a timed run's depth, clock, chest and kill counts and exit button, all bound to the strip
 * context. UIMainView builds it once and shows it only while the context selects a timed run; the
 * exit press goes to the shared method context.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>A timed run's clock, where it is played, what it has found and killed, and the way out.</summary>
internal sealed class TimedRunStripView(ContentsStripContext strip, UIMainViewMethodContext methods) : View
{
    private const float BarWidth = 420;
    private const float BarHeight = 44;

    /// <summary>
    /// The bar's fill is time left over the whole duration, with 0 used while no duration is set,
    /// which avoids dividing by zero. The colour turns at the limit itself: 10.5 left is gold, 10
    /// is red.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Tiny,
            Text(strip.DelveExploreDistanceText, TextStyle.Title).Centered().Named("RunDepth"),
            ProgressBar(
                    strip.DelveTimer.Combine(strip.DelveDuration, (left, whole) => whole > 0 ? left / whole : 0),
                    strip.DelveTimer.Map(left => left > 10 ? Theme.Gold : Theme.Red),
                    strip.DelveTimer.Map(left => Formatters.TimeText(left, colorMode: false)))
                .Named("RunTimer")
                .Sized(BarWidth, BarHeight)
                .ShownWhen(strip.DelveExploreTimerActive),
            Row(Space.Medium,
                    Row(Space.Tiny,
                        Icon(strip.ContentsChestIcon, Sizes.BadgeIcon),
                        Text(strip.DelveChestCountText, TextStyle.Strong).Named("RunChests")),
                    Row(Space.Tiny,
                        Icon(Icons.Boss, Sizes.SwitchIcon),
                        Text(strip.DelveKillMonsterCountText, TextStyle.Strong).Named("RunKills")))
                .Centered(),
            PictureButton(Icons.Exit, ContentsExitButton.Text(), Tone.Quiet, methods.ClickQuitDelveExploreDungeon)
                .Named("RunExit")
                .Wide(250)
                .ShownWhen(strip.DelveExploreExitButtonActive));
}
