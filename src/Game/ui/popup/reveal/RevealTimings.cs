namespace Kelvanto.Popups;

/// <summary>How long the moments of a reveal last, in real seconds.</summary>
public static class RevealTimings
{
    /// <summary>From the reveal's start to the moment that the slots begin to show.</summary>
    public const float Opening = 0.8f;

    /// <summary>A slot's pop, from its picture showing to its end.</summary>
    public const float Pop = 0.35f;

    /// <summary>A top grade's burst after its picture has shown.</summary>
    public const float Burst = 0.6f;

    /// <summary>Between the last slot's end and an automatic retry.</summary>
    public const float AutoRetryWait = 0.2f;

    /// <summary>The buttons fade in over this once they may come.</summary>
    public const float ButtonsFade = 0.5f;

    /// <summary>The number of slots, in rows of <see cref="SlotsPerRow"/>.</summary>
    public const int Slots = 30;

    public const int SlotsPerRow = 6;
}
