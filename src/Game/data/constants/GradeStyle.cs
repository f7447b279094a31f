namespace Kelvanto.Data;

/// <summary>The names, colours and reveal times that companions, abilities and items share by grade number.</summary>
internal static class GradeStyle
{
    private static readonly string[] Colors =
        ["#ffffff", "#00C3FF", "#FFB700", "#C539FF", "#FF7236", "#FF3636", "#36FFFF"];

    private static readonly float[] RevealSeconds = [0, 0, 0, 1.5f, 2, 3];

    public static string Name(int grade) => (UIViewLanguageType.ItemGrade0 + grade).Text();

    public static string Hex(int grade) => Colors[grade];

    public static Color Tint(int grade) => Color.TryParse(Colors[grade]) ?? Color.White;

    public static float EffectTimer(int grade) => RevealSeconds.ElementAtOrDefault(grade);
}
