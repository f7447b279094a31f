namespace Blipdash.Engine.UI;

/// <summary>The words that screens are written in. <see cref="Modifiers"/> has the adjectives.</summary>
public static class Kit
{
    public const float ButtonHeight = 104;

    public static Flow Row(float gap, params Widget[] children) => new Flow(isRow: true, gap).Holding(children);

    public static Flow Column(float gap, params Widget[] children) => new Flow(isRow: false, gap).Holding(children);

    /// <summary>Children over one another, the last on top.</summary>
    public static Widget Layers(params Widget[] children) => new Widget().Holding(children);

    /// <summary>Children over one another on a padded background.</summary>
    public static Widget Box(Skin skin, params Widget[] children) =>
        Layers(children).Skinned(skin).Padded(Space.Medium);

    /// <summary>Takes up the room that is left in a row or column.</summary>
    public static Widget Spacer() => new() { Grow = 1 };

    /// <summary>A text meant for one line.</summary>
    public static Label Text(Source<string> text, Source<TextStyle> style) => new(text, style);

    /// <summary>Running text.</summary>
    public static Label Paragraph(Source<string> text, Source<TextStyle> style) => new(text, style) { Wraps = true };

    /// <summary>Text that came from outside the game: never read as markup, and clipped to its box.</summary>
    public static Label Literal(Source<string> text, Source<TextStyle> style, bool wraps = false) =>
        new(text, style) { IsLiteral = true, Wraps = wraps };

    public static Image Icon(Source<Sprite> sprite, float size) => new(sprite) { Width = size, Height = size };

    public static Button TextButton(Source<string> caption, Source<Tone> tone, Action click) =>
        new(tone, click, Text(caption, TextStyle.Strong).Centered()) { Height = ButtonHeight };

    public static Button IconButton(Source<Sprite> icon, Source<Tone> tone, Action click, float size = ButtonHeight) =>
        new(tone, click, new Image(icon))
        {
            Width = size,
            Height = size,
            Padding = new Insets(size * 0.16f, size * 0.12f, size * 0.16f, size * 0.2f),
        };

    public static Bar ProgressBar(Source<float> share, Source<Color> color, Source<string>? caption = null) =>
        caption is null
            ? new Bar(share, color) { Height = 32 }
            : new Bar(share, color) { Height = 46 }.Holding(Text(caption, TextStyle.Small).Centered());

    public static ScrollView Scroll(Widget content) => new(content);

    /// <summary>A row of equal buttons, of which the selected one is gold. Each is named "Tab" and its value.</summary>
    public static Flow Tabs<T>(Source<T> selected, Action<T> select, params (T Value, string Caption)[] tabs) =>
        Row(Space.Small, [.. tabs.Select(tab =>
            TextButton(tab.Caption, selected.Is(tab.Value).Map(SelectionTone), () => select(tab.Value))
                .Named($"Tab{tab.Value}")
                .Tall(92)
                .Growing())]);

    /// <summary>Shows the one page that belongs to a value.</summary>
    public static Widget Pages<T>(Source<T> selected, params (T Value, Widget Page)[] pages) =>
        Layers([.. pages.Select(page => page.Page.ShownWhen(selected.Is(page.Value)))]);

    public static Tone SelectionTone(bool isSelected) => isSelected ? Tone.Selected : Tone.Quiet;
}
