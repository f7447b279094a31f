/*
 * Checks how popups close and which presses they keep from what lies beneath them. The constructor
 * registers two kinds of Sample, one that outside clicks and the back key may dismiss and one that
 * waits for its button. Open fetches one by name and plays until it is up; the tests then act
 * through Screen or the popup itself and compare its state and the notes in Log.
 */
namespace Blipdash.Engine.Tests;

public sealed class PopupTests : WorldFixture
{
    public PopupTests()
    {
        World.Popups.Register("Reward", () => new Sample(Log, isDismissible: true));
        World.Popups.Register("Terms", () => new Sample(Log, isDismissible: false));
    }

    public static TheoryData<string> WaysOut => ["button", "outside", "back key", "scene change", "quit"];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void However_it_ends_it_reports_hidden_once_even_with_time_stopped(string way)
    {
        // Stopped before the popup opens, so that both its opening and its closing have to run
        // without scaled time.
        World.Time.Scale = 0;
        var popup = Open("Reward");

        Action leave = way switch
        {
            "button" => () => Screen.Press("Reward/Close"),
            "outside" => () => Screen.Click(Vector2.One),
            "back key" => () => Screen.PressKey(Key.Back),
            "scene change" => () => World.Scenes.Load("Empty"),
            _ => World.Quit,
        };
        leave();
        Play(0.5);
        Assert.Equal(PopupState.Hidden, popup.State);
        // The popup is hidden by now, so neither this call nor quitting may report it again.
        popup.Hide();
        World.Quit();

        // Counts the matching notes only, since the button's way out also logs "pressed".
        Assert.Single(Log, "hidden");
    }

    [Fact]
    public void A_double_click_reaches_its_button_once_and_nothing_behind_it()
    {
        Show(new TouchArea(Note("field")));
        Open("Reward");
        // Taken while the popup is up, because the second click must land on the same spot when
        // the button is already closing.
        var point = Screen.Reach("Reward/Close");

        Screen.Click(point);
        Screen.Click(point);
        Play(0.5);

        Assert.Equal(["pressed", "hidden"], Log);
    }

    [Fact]
    public void One_that_waits_for_its_button_keeps_outside_clicks_and_the_back_key_to_itself()
    {
        var below = Open("Reward");
        var terms = Open("Terms");

        Screen.Click(Vector2.One);
        Screen.PressKey(Key.Back);

        // The unused key is hidden from the game as well as from the popup below, which could be
        // dismissed by it.
        Assert.False(World.Input.BackPressed);
        Assert.All([below, terms], popup => Assert.Equal(PopupState.Shown, popup.State));
    }

    /// <summary>
    /// The player may have been about to press when the popup went, so its place still swallows a
    /// press after 0.3 seconds and has let go by 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.3, false)]
    [InlineData(0.6, true)]
    public void A_press_aimed_at_a_popup_that_the_game_takes_away_stays_off_what_lies_beneath(
        double afterSeconds, bool reachesBeneath)
    {
        Show(new TouchArea(Note("field")));
        var popup = Open("Reward");
        var point = Screen.Reach("Reward/Close");

        popup.Hide();
        Play(afterSeconds);
        Screen.Click(point);

        Assert.Equal(reachesBeneath, Log.Contains("field"));
    }

    [Fact]
    public void A_popup_that_the_player_closes_lets_the_next_press_through_at_once()
    {
        Show(new TouchArea(Note("field")));
        Open("Reward");
        var point = Screen.Reach("Reward/Close");

        Screen.Click(point);
        // Shorter than the 0.3 seconds at which a popup hidden by the game still blocks: here the
        // player closed it, so no stray press is expected.
        Play(0.2);
        Screen.Click(point);

        Assert.Equal(["pressed", "hidden", "field"], Log);
    }

    private Popup Open(string name)
    {
        var popup = World.Popups.Fetch(name)!;
        popup.Show();
        Play(0.5);
        return popup;
    }

    /// <summary>
    /// Its button is named "Close", which gives the path "Reward/Close" used by the tests. Press
    /// logs before it hides, so "pressed" comes ahead of "hidden".
    /// </summary>
    private sealed class Sample(List<string> log, bool isDismissible) : Popup
    {
        public override bool IsDismissible => isDismissible;

        protected override Widget CreateView() => TextButton("Close", Tone.Danger, Press).Named("Close").Wide(300);

        protected override void OnHidden() => log.Add("hidden");

        private void Press()
        {
            log.Add("pressed");
            Hide();
        }
    }
}
