/*
 * Shows a held race's distance and time, and sends the player's choice back to the race
 * controller. The race display pauses the race first, then opens this popup, calls Initialize and
 * only then Show.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Track;

/// <summary>The race held: how far it has come and how long is left, and the way on or out. Only its buttons close it.</summary>
public sealed class PopupPauseTrackGame : Popup
{
    public Bindable<string> DistanceText { get; } = new("");

    public Bindable<string> RemainTimeText { get; } = new("");

    /// <summary>
    /// Closing it any other way would leave the race held, since only the two buttons call the
    /// controller.
    /// </summary>
    public override bool IsDismissible => false;

    /// <summary>
    /// Both texts are written once and do not follow the race. With 75.5 seconds left the clock
    /// reads 01:15:50.
    /// </summary>
    public void Initialize(ulong distance, float secondsLeft)
    {
        DistanceText.Set(Util.DistanceTextFormat(distance));
        RemainTimeText.Set(TrackTimerText.Of(secondsLeft));
    }

    /// <summary>
    /// Serves the Continue button; the result popup's method of the same name calls RestartGame
    /// instead.
    /// </summary>
    public void ClickReplay()
    {
        TrackGameController.Instance.ReplayGame();
        Hide();
    }

    public void ClickQuit()
    {
        TrackGameController.Instance.ForceQuitGame();
        Hide();
    }

    protected override Widget CreateView() => Dialog.Of(
        this,
        PopupPauseTrackGameTitle,
        Column(Space.Large,
            Card(
                Row(Space.Medium,
                    Text(TrackDistanceLabel.Text(), TextStyle.Body).Growing(),
                    Text(DistanceText, TextStyle.Title).Named("Distance")),
                Row(Space.Medium,
                    Text(TrackTimeLabel.Text(), TextStyle.Body).Growing(),
                    Text(RemainTimeText, TextStyle.Title).Named("TimeLeft"))),
            Buttons(
                TextButton(ButtonQuit.Text(), Tone.Danger, ClickQuit).Named("Quit"),
                TextButton(ButtonContinue.Text(), Tone.Buy, ClickReplay).Named("Continue"))));
}
