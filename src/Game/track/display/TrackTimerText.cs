using System.Globalization;

namespace Kelvanto.Track;

/// <summary>The race clock as it is shown: minutes, seconds and hundredths, and red in the last ten seconds.</summary>
public static class TrackTimerText
{
    public static string Of(float seconds)
    {
        var left = Math.Max(0, seconds);
        var minutes = (int)(left / 60);
        var wholeSeconds = (int)left % 60;
        var hundredths = (int)((left - MathF.Floor(left)) * 100);
        if (minutes >= 1)
        {
            return RichText.Colored(
                Theme.White, string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{wholeSeconds:00}:{hundredths:00}"));
        }

        var text = string.Create(CultureInfo.InvariantCulture, $"{wholeSeconds:00}:{hundredths:00}");
        return RichText.Colored(wholeSeconds <= 9 ? Theme.Red : Theme.White, text);
    }
}
