namespace Kelvanto.Popups;

/// <summary>The toasts of one place on the screen, oldest first. All but the newest five fade in a hurry.</summary>
public sealed class NotificationsContext : Component
{
    private const int MostAtNormalSpeed = 5;

    private readonly List<NotificationContext> notifications = [];

    public IReadOnlyList<NotificationContext> Notifications => notifications;

    public void AddNotification(NotificationContext notification)
    {
        notifications.Add(notification);
        if (notifications.Count > MostAtNormalSpeed)
        {
            notifications[^(MostAtNormalSpeed + 1)].ForceFadeOut();
        }
    }

    public void Clear() => notifications.Clear();

    protected override void OnFrame(float deltaTime)
    {
        foreach (var notification in notifications)
        {
            notification.Advance(World.Time.RealDelta);
        }

        notifications.RemoveAll(static notification => notification.Age >= NotificationContext.Lifetime);
    }
}
