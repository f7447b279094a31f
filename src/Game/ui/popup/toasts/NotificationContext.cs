namespace Kelvanto.Popups;

/// <summary>One toast. One that shows a gain takes in more of the same while it is young.</summary>
public sealed class NotificationContext(Sprite icon, string text)
{
    public const float Lifetime = 2.2f;

    private const float ForcedSpeed = 4;

    private Func<BigInteger, string>? gainText;
    private BigInteger gain;

    public Sprite IconSprite => icon;

    public string ValueText { get; private set; } = text;

    public static NotificationContext Gain(Sprite icon, BigInteger amount, Func<BigInteger, string> text) =>
        new(icon, text(amount)) { gainText = text, gain = amount };

    /// <summary>Adds a gain of its own kind while it is younger than a moment; false if it is not a gain.</summary>
    public bool TryTakeIn(Sprite other, BigInteger amount, float moment)
    {
        if (gainText is null || other != icon || Age >= moment || FadeOutAnimSpeed != 1)
        {
            return false;
        }

        gain += amount;
        ValueText = gainText(gain);
        return true;
    }

    /// <summary>How far it is through its life, in seconds at normal speed.</summary>
    public float Age { get; private set; }

    public float FadeOutAnimSpeed { get; private set; } = 1;

    public void ForceFadeOut() => FadeOutAnimSpeed = ForcedSpeed;

    public void Advance(float seconds) => Age += seconds * FadeOutAnimSpeed;
}
