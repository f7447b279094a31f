namespace Kelvanto.UI;

/// <summary>The colour behind a companion or item of each grade.</summary>
public static class GradeColors
{
    private static readonly Color[] Colors =
        [Theme.Grey, Theme.Green, Theme.Blue, Theme.Purple, Theme.Orange, Theme.Red];

    public static Color Of(int grade) => Colors[Math.Min(grade, Colors.Length - 1)];
}
