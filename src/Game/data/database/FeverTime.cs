namespace Kelvanto.Data;

/// <summary>The hour from noon on Saturdays and Sundays, when runners are faster and monsters richer.</summary>
/// <param name="announceSpeed">Tells whoever runs that the runners' speed has changed, as the owner announces it.</param>
public sealed class FeverTime(Action announceSpeed)
{
    private const int FeverHour = 12;

    /// <summary>The speed is announced again every second of the first minutes, and once as fever ends.</summary>
    private const int AnnouncedMinutes = 2;

    public Bindable<bool> FeverModeActive { get; } = new(false);

    /// <summary>The time left, as hours, minutes and seconds.</summary>
    public Bindable<string> FeverTimeDurationText { get; } = new("");

    internal void Update(DateTime now, bool isOnTutorial)
    {
        if (isOnTutorial || now.DayOfWeek is not (DayOfWeek.Saturday or DayOfWeek.Sunday) || now.Hour != FeverHour)
        {
            // Announced as at the start, or whatever is already on the field keeps the fever's speed.
            if (FeverModeActive.Value)
            {
                FeverModeActive.Set(false);
                announceSpeed();
            }

            return;
        }

        // Fever is on before anyone hears of it, so that the speed they read is the fever's.
        if (!FeverModeActive.Value)
        {
            FeverModeActive.Set(true);
            announceSpeed();
        }

        FeverTimeDurationText.Set($@"{now.Date.AddHours(FeverHour + 1) - now:hh\:mm\:ss}");
        if (now.Minute < AnnouncedMinutes)
        {
            announceSpeed();
        }
    }
}
