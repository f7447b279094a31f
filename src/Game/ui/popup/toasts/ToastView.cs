namespace Kelvanto.Popups;

/// <summary>
/// One place in a stack of toasts, showing whichever toast is that far from the newest. The places are built once,
/// since gold toasts come many times a second.
/// </summary>
internal sealed class ToastView(
    NotificationsContext toasts, int place, Func<Source<Sprite>, Source<string>, Widget> look)
    : View
{
    private const float PopSeconds = 0.18f;
    private const float FadeSeconds = 0.4f;

    private readonly Bindable<Sprite> icon = new(Sprite.None);
    private readonly Bindable<string> text = new("");
    private readonly Bindable<bool> isShown = new(false);

    protected override Widget Build() => look(icon, text).ShownWhen(isShown);

    protected override void OnFrame(float deltaTime)
    {
        var index = toasts.Notifications.Count - 1 - place;
        isShown.Set(index >= 0);
        if (index < 0)
        {
            return;
        }

        var toast = toasts.Notifications[index];
        icon.Set(toast.IconSprite);
        text.Set(toast.ValueText);
        Scale = new Vector2(float.Lerp(0.7f, 1, Ease.OutBack.At(toast.Age / PopSeconds)));
        Alpha = Math.Min(1, (NotificationContext.Lifetime - toast.Age) / FadeSeconds);
    }
}
