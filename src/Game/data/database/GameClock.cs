using System.Globalization;

namespace Kelvanto.Data;

/// <summary>The server's UTC time, which ticks on by itself until the server is asked again.</summary>
internal sealed class GameClock
{
    private readonly Bindable<DateTime> date = new(default);
    private DateTime now;
    private double timer;

    /// <summary>The clock of the game that is running, which the session gives to the world.</summary>
    public static GameClock Current => World.Current.Get<GameClock>();

    public DateTime Now
    {
        get => now;
        set
        {
            now = value;
            date.Set(value.Date);
        }
    }

    /// <summary>The day of <see cref="Now"/>, which changes at midnight.</summary>
    public Source<DateTime> Date => date;

    public static DateTime ReadTimer(string key) =>
        DateTime.TryParse(
            World.Current.Preferences.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind,
            out var due)
            ? due
            : DateTime.MinValue;

    /// <summary>Stores, under a key, the moment that lies this many seconds ahead.</summary>
    public DateTime StartTimer(string key, ulong seconds)
    {
        var due = Now.AddSeconds(seconds);
        World.Current.Preferences.SetString(key, due.ToString("O"));
        return due;
    }

    /// <summary>Counts a frame, and says whether a second is due. What the frame has beyond it is dropped.</summary>
    public bool IsSecondDueAfter(float deltaTime)
    {
        timer += deltaTime;
        if (timer <= 1)
        {
            return false;
        }

        timer = 0;
        return true;
    }
}
