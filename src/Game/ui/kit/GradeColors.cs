namespace Kelvanto.UI;

/// <summary>
/// The colour of each grade of companion or item, the same hue that the game's texts give it: white, blue, gold,
/// purple, orange, red, and cyan for the seventh item grade.
/// </summary>
public static class GradeColors
{
    private const int Grades = 7;

    // How much ink deepens a frame, so that even a white one stands out on a cream card.
    private const float FrameDepth = 0.18f;

    /// <summary>The hue of a grade, for its text and its glow.</summary>
    public static Color Hue(int grade) => GradeStyle.Tint(Math.Clamp(grade, 0, Grades - 1));

    /// <summary>The deeper shade of the hue that fills a frame or a tile.</summary>
    public static Color Of(int grade) => Hue(grade).MixedWith(Theme.Ink, FrameDepth);
}
