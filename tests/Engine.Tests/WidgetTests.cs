/*
 * Drives widgets in a world without a window and checks layout, pointer and key input, text
 * editing and list recycling. A test hands its widget tree to Show, which lays it out at once,
 * then acts through Screen or straight through World.Input. Results are read from bounds, bindable
 * values or Log, which clicks and submits write to. The list tests share ShowList, whose two row
 * types serve string and int items.
 */
namespace Blipdash.Engine.Tests;

public sealed class WidgetTests : WorldFixture
{
    [Fact]
    public void A_row_gives_what_is_left_to_those_that_grow_and_follows_a_change()
    {
        var isShown = new Bindable<bool>(true);
        var grower = Spacer();
        // The padding leaves 500 - 2 * 20 = 460 inside. The fixed widgets and two gaps of 10 take
        // 320, so the grower gets 140 and starts at 20 + 100 + 10 = 130.
        Show(Row(10, new Widget().Wide(100), grower, new Widget().Wide(200).ShownWhen(isShown)).Wide(500).Padded(20));
        Assert.Equal((130, 140), (grower.Bounds.X, grower.Bounds.Width));

        isShown.Set(false);
        World.Ui.UpdateLayout();

        // A hidden widget gives up its gap along with its width: 460 - 100 - 10 = 350.
        Assert.Equal(350, grower.Bounds.Width);
    }

    [Fact]
    public void Two_clicks_within_one_frame_both_count_and_a_cover_or_a_grey_button_takes_none()
    {
        var isCovered = new Bindable<bool>(false);
        var button = TextButton("Buy", Tone.Buy, Note("bought")).Named("Buy");
        Show(Layers(button, new Widget().Blocking().ShownWhen(isCovered)));
        var point = Screen.Reach("Buy");

        World.Input.PointerDown(point);
        World.Input.PointerUp(point);
        Screen.Click(point);
        isCovered.Set(true);
        Screen.Click(point);
        // The cover is lifted first, so that the last click tests the disabled button and not the
        // cover.
        isCovered.Set(false);
        button.IsEnabled = false;
        Screen.Click(point);

        Assert.Equal(["bought", "bought"], Log);
    }

    /// <summary>
    /// Repeats come at 0.5 seconds and then 0.1 apart. A hold of 1.04 takes in six of them, 0.5 to
    /// 1.0, besides the one click that a short hold gives. The times stay at least two frames of
    /// 0.02 away from a repeat, so rounding to frames cannot change the count.
    /// </summary>
    [Theory]
    [InlineData(0.44, 1)]
    [InlineData(0.54, 2)]
    [InlineData(1.04, 7)]
    public void A_held_button_repeats(double seconds, int clicks)
    {
        Show(TextButton("Buy", Tone.Buy, Note("bought")).Repeating(new RepeatRule(0.5, 0.1)).Named("Buy"));

        Screen.Hold("Buy", seconds);

        Assert.Equal(clicks, Log.Count);
    }

    [Fact]
    public void A_drag_over_a_button_scrolls_its_list_and_is_no_click()
    {
        var list = ShowList([.. Enumerable.Range(0, 100).Select(i => $"row {i}")]);
        var start = Screen.Reach("row 3");

        Screen.Drag(start, start - new Vector2(0, 60));

        Assert.Empty(Log);
        Assert.True(list.Scrolled >= 60);
    }

    [Fact]
    public void A_long_list_builds_only_the_rows_in_sight_each_from_its_own_template_at_its_own_height()
    {
        // Indexes divisible by ten stay ints and become gaps as tall as their value, 0 to 290; the
        // others become button rows.
        var list = ShowList([.. Enumerable.Range(0, 300).Select(i => i % 10 == 0 ? i : (object)$"row {i}")]);

        Screen.Press("row 299");
        list.ScrollToEnd();
        // The list stands at its end when this item arrives and has to follow it, so the new gap's
        // bottom meets the list's own.
        list.Data.Add(400);
        var last = Screen.Find("gap 400").BoundsOnCanvas;

        Assert.Equal(["row 299"], Log);
        Assert.InRange(list.Children.Length, 5, 14);
        Assert.Equal(400, last.Height);
        Assert.Equal(list.BoundsOnCanvas.Bottom, last.Bottom, precision: 1);
    }

    [Fact]
    public void An_item_without_a_template_is_refused_by_name()
    {
        var refusal = Assert.Throws<InvalidOperationException>(() => ShowList([0.5]));

        Assert.Equal("Unrecognized model type: Double", refusal.Message);
    }

    [Fact]
    public void A_text_field_takes_composed_text_edits_whole_characters_and_keeps_to_its_length()
    {
        var text = new Bindable<string>("");
        Show(new TextInput(text) { MaxLength = 6, Submit = () => Log.Add(text.Value) }.Named("Name"));

        Screen.Type("Name", "a😀");
        Screen.PressKey(Key.Backspace);
        // Backspace has taken the whole emoji, leaving "a". Enter during composition must not
        // submit, and the typed syllable replaces the composed one: "a한". From Home there is room
        // for four more characters, so the line break and the last は are dropped.
        World.Input.Compose("하");
        Screen.PressKey(Key.Enter);
        World.Input.Type("한");
        Screen.PressKey(Key.Home);
        World.Input.Type("こ\nんにちは");
        Screen.PressKey(Key.Enter);

        Assert.Equal(["こんにちa한"], Log);
    }

    [Fact]
    public void A_text_field_takes_select_all_copy_cut_and_paste_and_a_secret_one_gives_nothing_away()
    {
        var name = new Bindable<string>("");
        var secret = new Bindable<string>("");
        Show(Column(10, new TextInput(name).Named("Name"), new TextInput(secret) { IsSecret = true }.Named("Secret")));
        var clipboard = World.Device.Clipboard;

        Screen.Type("Name", "robin");
        Screen.PressKey(Key.SelectAll);
        Screen.PressKey(Key.Copy);
        World.Input.Type("ann");
        Screen.PressKey(Key.Paste);
        Screen.PressKey(Key.Home);
        Screen.PressKey(Key.SelectAll);
        Screen.PressKey(Key.Cut);
        Assert.Equal(("", "annrobin"), (name.Value, clipboard.Text));

        clipboard.Text = "line\nbreak";
        // Cut and Copy must leave the clipboard as it was set above. Backspace then empties the
        // field, and Paste brings in that text without its line break.
        Screen.Type("Secret", "hidden");
        Screen.PressKey(Key.SelectAll);
        Screen.PressKey(Key.Cut);
        Screen.PressKey(Key.Copy);
        Screen.PressKey(Key.Backspace);
        Screen.PressKey(Key.Paste);

        Assert.Equal(("linebreak", "line\nbreak"), (secret.Value, clipboard.Text));
    }

    [Fact]
    public void Tab_moves_between_the_fields_on_screen_both_ways()
    {
        var first = new Bindable<string>("");
        var second = new Bindable<string>("");
        var hidden = new Bindable<string>("");
        Show(Column(10,
            new TextInput(first).Named("First"),
            new TextInput(hidden).ShownWhen(new Bindable<bool>(false)),
            new TextInput(second).Named("Second")));

        Screen.Type("First", "a");
        Screen.PressKey(Key.Tab);
        World.Input.Type("b");
        // The hidden field is passed over and the order wraps: this Tab returns to the first
        // field, and BackTab goes from there to the second.
        Screen.PressKey(Key.Tab);
        World.Input.Type("c");
        Screen.PressKey(Key.BackTab);
        World.Input.Type("d");
        Step();

        Assert.Equal(("ac", "bd", ""), (first.Value, second.Value, hidden.Value));
    }

    private RecyclingList<object> ShowList(BindableList<object> items) =>
        Show(
            new RecyclingList<object>(items).Template(() => new ButtonRow(Log)).Template(() => new GapRow()).Tall(600));

    private sealed class ButtonRow(List<string> log) : ListRow<string>
    {
        public override void UpdateViews(string model) => Name = model;

        /// <summary>
        /// Name is read when the click comes, not when the button is built, so a reused row logs
        /// the item it shows now.
        /// </summary>
        protected override Widget Build() => TextButton("Press", Tone.Buy, () => log.Add(Name!));
    }

    private sealed class GapRow : ListRow<int>
    {
        public override void UpdateViews(int model) => (Name, Height) = ($"gap {model}", model);

        protected override Widget Build() => new();
    }
}
