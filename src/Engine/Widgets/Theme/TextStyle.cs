namespace Blipdash.Engine.UI;

/// <summary>The size and colours of a text.</summary>
public sealed record TextStyle(float Size, Color Color, Color? Outline = null)
{
    /// <summary>No label shrinks below this.</summary>
    public const float SmallestSize = 28;

    // White with an ink outline: for violet, buttons and the field.
    public static TextStyle Banner { get; } = Outlined(132);

    public static TextStyle Display { get; } = Outlined(84);

    public static TextStyle Title { get; } = Outlined(50);

    public static TextStyle Strong { get; } = Outlined(38);

    public static TextStyle Small { get; } = Outlined(31);

    public static TextStyle Tiny { get; } = Outlined(SmallestSize);

    // Plain: running text on violet.
    public static TextStyle Light { get; } = new(36, Color.White);

    public static TextStyle Hint { get; } = new(30, Theme.Lilac);

    // Dark: for cream.
    public static TextStyle Heading { get; } = new(42, Theme.Ink);

    public static TextStyle Body { get; } = new(36, Theme.Ink);

    public static TextStyle Detail { get; } = new(31, Theme.Muted);

    public TextStyle In(Color color) => this with { Color = color };

    private static TextStyle Outlined(float size) => new(size, Color.White, Theme.Ink);
}
