namespace Kelvanto.Popups;

/// <summary>
/// One place in a stack of toasts, showing whichever toast is that far from the newest. The places are built once,
/// since gold toasts come many times a second; each follows its toast's text and age as they change.
/// </summary>
internal sealed class ToastView(
    NotificationsContext toasts, int place, Func<Source<Sprite>, Source<string>, Widget> look)
    : View
{
    private const float PopSeconds = 0.18f;
    private const float FadeSeconds = 0.4f;

    private static readonly Source<string> NoText = "";
    private static readonly Source<float> Unborn = 0f;

    protected override Widget Build()
    {
        var toast = toasts.At(place);
        Bind(toast.Follow(shown => shown?.Life ?? Unborn), Place);
        return look(toast.Map(shown => shown?.IconSprite ?? Sprite.None), toast.Follow(shown => shown?.Shown ?? NoText))
            .ShownWhen(toast.Map(shown => shown is not null));
    }

    private void Place(float age)
    {
        Scale = new Vector2(float.Lerp(0.7f, 1, Ease.OutBack.At(age / PopSeconds)));
        Alpha = Math.Min(1, (NotificationContext.Lifetime - age) / FadeSeconds);
    }
}
