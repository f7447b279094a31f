namespace Kelvanto.FB;

/// <summary>The notice that the service is out of reach. However often it is asked for, there is one.</summary>
internal sealed class OfflineNotice
{
    private Popup? popup;

    public bool IsShown => popup is not null;

    /// <summary>Awaits work that waits for the service, with the notice up whenever the service is away.</summary>
    public static async Task ShowWhileStalled(Task work, Reachability reachability)
    {
        var notice = new OfflineNotice();
        reachability.Changed += Follow;
        Follow(reachability.IsOnline);
        try
        {
            await work;
        }
        finally
        {
            reachability.Changed -= Follow;
            notice.Hide();
        }

        void Follow(bool isOnline)
        {
            if (isOnline)
            {
                notice.Hide();
            }
            else
            {
                notice.Show();
            }
        }
    }

    public void Show() => popup ??= World.Current.Get<INotices>().PopupNetworkWarning();

    public void Hide()
    {
        popup?.Hide();
        popup = null;
    }
}
