namespace Kelvanto.Popups;

/// <summary>One toast.</summary>
public sealed class NotificationContext(Sprite icon, string text)
{
    public const float Lifetime = 2.2f;

    private const float ForcedSpeed = 4;

    public Sprite IconSprite => icon;

    public string ValueText => text;

    /// <summary>How far it is through its life, in seconds at normal speed.</summary>
    public float Age { get; private set; }

    public float FadeOutAnimSpeed { get; private set; } = 1;

    public void ForceFadeOut() => FadeOutAnimSpeed = ForcedSpeed;

    public void Advance(float seconds) => Age += seconds * FadeOutAnimSpeed;
}
