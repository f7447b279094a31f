namespace Kelvanto.FB;

/// <summary>
/// Says at once that another game has signed in to the account and plays it now, and holds play behind that notice
/// for good: the connection stores nothing more, so whatever this game went on to earn would be lost. Starting the
/// game again signs in again, which takes the account back with what was stored.
/// </summary>
public sealed class PlayedElsewhereCheck(CloudConnection cloud) : Component, ISingleton
{
    protected override void OnStarted() => cloud.Accounts.TakenOver += Stop;

    protected override void OnDestroyed() => cloud.Accounts.TakenOver -= Stop;

    private void Stop()
    {
        LogController.Log(GameLogType.InGame, "[SignIn] Another game has signed in to this account and plays it now");
        PopupNoticeController.Instance.PopupNotice(PopupNoticeType.PlayedElsewhere);
        PlayFreeze.Instance.Hold(this);
    }
}
