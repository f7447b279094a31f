namespace Kelvanto.FB;

/// <summary>
/// Holds play behind a notice for as long as the save can't be written, from the first frame on, and says why. The
/// writes wait meanwhile and are tried again, and play goes on by itself once one gets through.
/// </summary>
public sealed class SaveTroubleCheck(CloudConnection cloud) : Component, ISingleton
{
    private Popup? notice;

    public static SaveTroubleCheck Instance => World.Current.Get<SaveTroubleCheck>();

    public bool IsHolding => notice is not null;

    protected override void OnStarted()
    {
        cloud.SaveHealth.Changed += Follow;
        Follow(cloud.SaveHealth.Trouble);
    }

    protected override void OnDestroyed()
    {
        cloud.SaveHealth.Changed -= Follow;
        Lift();
    }

    private void Follow(CloudError? trouble)
    {
        Lift();
        if (trouble is not { } why)
        {
            return;
        }

        LogController.Log(GameLogType.InGame, $"[SaveTroubleCheck] The save cannot be written: {why}");
        PlayFreeze.Instance.Hold(this);
        notice = PopupNoticeController.Instance.PopupSaveTrouble(MessageOf(why));
    }

    private string MessageOf(CloudError trouble)
    {
        var reason = trouble == CloudError.DiskFull
            ? UIViewLanguageType.PopupNoticeDiskFullText
            : UIViewLanguageType.PopupNoticeReadOnlyText;
        return cloud.LocalSave is { } save ? $"{reason.Text()}\n{save.File}" : reason.Text();
    }

    private void Lift()
    {
        notice?.Hide();
        notice = null;
        PlayFreeze.Instance.Release(this);
    }
}
