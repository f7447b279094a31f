namespace Kelvanto.MainScene;

/// <summary>The timer icon of a running skill or ad buff.</summary>
/// <param name="icon">What is running.</param>
/// <param name="colorName">"Yellow", "Green", "Red" or "Blue".</param>
public sealed class UIMainViewSkillIconContext(Sprite icon, string colorName)
{
    public Sprite IconSprite => icon;

    public Color Color => colorName switch
    {
        "Yellow" => Theme.Gold,
        "Green" => Theme.Lime,
        "Red" => Theme.Salmon,
        _ => Theme.Sky,
    };

    /// <summary>The share of its time that has passed.</summary>
    public Bindable<float> TimerValue { get; } = new(0);

    public Bindable<string> TimerText { get; } = new("");

    public static string TextOf(int secondsLeft) => Util.GetTimerRemainText((ulong)Math.Max(secondsLeft - 1, 0));

    public void UpdateTime(int secondsLeft, float fullSeconds)
    {
        TimerValue.Set(1 - (Math.Max(secondsLeft - 1, 0) / fullSeconds));
        TimerText.Set(TextOf(secondsLeft));
    }
}
