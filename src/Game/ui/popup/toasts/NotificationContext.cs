namespace Kelvanto.Popups;

/// <summary>One toast. One that shows a gain takes in more of the same while it is young.</summary>
public sealed class NotificationContext(Sprite icon, string text)
{
    public const float Lifetime = 2.2f;

    private const float ForcedSpeed = 4;

    private readonly Bindable<string> shown = new(text);
    private readonly Bindable<float> age = new(0);
    private Func<BigInteger, string>? gainText;
    private BigInteger gain;

    public Sprite IconSprite => icon;

    public string ValueText => shown.Value;

    /// <summary>The text as it changes, when gains of its kind join it.</summary>
    public Source<string> Shown => shown;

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
        shown.Set(gainText(gain));
        return true;
    }

    /// <summary>How far it is through its life, in seconds at normal speed.</summary>
    public float Age => age.Value;

    /// <summary>Its age as it goes on, which its place on the screen follows.</summary>
    public Source<float> Life => age;

    public float FadeOutAnimSpeed { get; private set; } = 1;

    public void ForceFadeOut() => FadeOutAnimSpeed = ForcedSpeed;

    public void Advance(float seconds) => age.Set(Age + (seconds * FadeOutAnimSpeed));
}
