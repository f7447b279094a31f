namespace Kelvanto.FB;

/// <summary>What an ad of one kind offers at a moment: the watches left today and the wait until the next.</summary>
/// <param name="Left">Watches left today.</param>
/// <param name="Limit">Watches a day.</param>
/// <param name="WaitSeconds">Seconds until the kind may be watched again; 0 or less means now.</param>
public readonly record struct AdCountdown(int Left, int Limit, double WaitSeconds)
{
    /// <summary>Whether the wait stands between the player and the next ad. After the day's last there is none.</summary>
    public bool IsWaiting => Left > 0 && WaitSeconds > 0;

    public bool MayWatch => Left > 0 && WaitSeconds <= 0;

    /// <summary>"x/y" of the watches left, which the day's last leaves at "0/y" until the next day.</summary>
    public string CountText => $"{Left}/{Limit}";

    public string WaitText => IsWaiting ? Util.GetRemainTimeStr(WaitSeconds) : "";

    /// <summary>What a button shows: the wait while there is one, or else the watches left.</summary>
    public string ButtonText => IsWaiting ? WaitText : CountText;
}
