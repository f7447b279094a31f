namespace Kelvanto.Popups;

/// <summary>The toasts of one place on the screen, oldest first. All but the newest five fade in a hurry.</summary>
public sealed class NotificationsContext : Component
{
    private const int MostAtNormalSpeed = 5;
    private const float MergeSeconds = 0.4f;

    private readonly BindableList<NotificationContext> notifications = [];

    public IReadOnlyList<NotificationContext> Notifications => notifications;

    /// <summary>The toast this many places from the newest, as toasts come and go; none if there are fewer.</summary>
    public Source<NotificationContext?> At(int place) => notifications.Version.Map(_ =>
        notifications.Count - 1 - place is var index and >= 0 ? notifications[index] : null);

    public void AddNotification(NotificationContext notification)
    {
        notifications.Add(notification);
        if (notifications.Count > MostAtNormalSpeed)
        {
            notifications[^(MostAtNormalSpeed + 1)].ForceFadeOut();
        }
    }

    /// <summary>A gain joins the newest toast if that one shows the same kind and has only just come.</summary>
    public void AddGain(Sprite icon, BigInteger amount, Func<BigInteger, string> text)
    {
        if (notifications is not [.., var newest] || !newest.TryTakeIn(icon, amount, MergeSeconds))
        {
            AddNotification(NotificationContext.Gain(icon, amount, text));
        }
    }

    public void Clear() => notifications.Clear();

    protected override void OnFrame(float deltaTime)
    {
        foreach (var notification in notifications)
        {
            notification.Advance(World.Time.RealDelta);
        }

        if (notifications.Any(IsOver))
        {
            notifications.SetItems([.. notifications.Where(notification => !IsOver(notification))]);
        }
    }

    private static bool IsOver(NotificationContext notification) => notification.Age >= NotificationContext.Lifetime;
}
