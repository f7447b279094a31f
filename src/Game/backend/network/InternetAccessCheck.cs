/*
 * Follows the reachability signal. Going offline takes a hold on PlayFreeze and shows the notice;
 * coming back first fetches the server's date and only then lifts both.
 */
namespace Kelvanto.FB;

/// <summary>Freezes the main scene behind a notice while the service is out of reach.</summary>
public sealed class InternetAccessCheck(Reachability reachability) : Component, ISingleton
{
    private readonly OfflineNotice noServicePopup = new();

    public static InternetAccessCheck Instance => World.Current.Get<InternetAccessCheck>();

    public bool isPopupNotice => noServicePopup.IsShown;

    public bool isNetVerified() => reachability.IsOnline;

    protected override void OnStarted()
    {
        reachability.Changed += netStatusChanged;
        // Changed reports only later changes, so a start without a connection has to be handled
        // here.
        if (!isNetVerified())
        {
            netStatusChanged(isOnline: false);
        }
    }

    protected override void OnDestroyed()
    {
        reachability.Changed -= netStatusChanged;
        // Without this a hold taken while offline would outlast the component and keep play
        // stopped. It does nothing if none is held.
        PlayFreeze.Instance.Release(this);
    }

    private void netStatusChanged(bool isOnline)
    {
        var status = isOnline ? "NetVerified" : "Offline";
        var today = GameDatabase.Instance.today;
        LogController.Log(GameLogType.InGame, $"[InternetReachabilityVerifier] Network {status} Today: {today}");
        if (isOnline)
        {
            Run(ReconnectedNetwork);
        }
        else
        {
            PopupNetworkWarn();
        }
    }

    private void PopupNetworkWarn()
    {
        // Holders form a set, so repeated offline signals still need just one release.
        PlayFreeze.Instance.Hold(this);
        noServicePopup.Show();
    }

    private async Task ReconnectedNetwork()
    {
        await FirebaseController.Instance.GetTodayFromServer();
        // The connection may have dropped again during the request, in which case notice and
        // freeze stay until the next return.
        if (isNetVerified())
        {
            noServicePopup.Hide();
            PlayFreeze.Instance.Release(this);
        }
    }
}
