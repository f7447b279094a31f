namespace Kelvanto.FB;

/// <summary>
/// Says at once, from the first frame on, why the save can't be written, and holds play behind that notice until it
/// can. The writes wait meanwhile and are tried again, and play goes on by itself once one gets through. The title has
/// no play to hold, so it is left to move until a scene with play is entered.
/// </summary>
public sealed class SaveTroubleCheck(CloudConnection cloud) : Component, ISingleton
{
    private Popup? notice;

    public static SaveTroubleCheck Instance => World.Current.Get<SaveTroubleCheck>();

    public bool IsHolding => notice is not null;

    protected override void OnStarted()
    {
        cloud.SaveHealth.Changed += Follow;
        World.Scenes.Unloading += HoldPlay;
        Follow(cloud.SaveHealth.Trouble);
    }

    protected override void OnDestroyed()
    {
        cloud.SaveHealth.Changed -= Follow;
        World.Scenes.Unloading -= HoldPlay;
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
        notice = World.Current.Get<INotices>().PopupSaveTrouble(MessageOf(why));
        if (GameDatabase.Instance.Scene != SceneIndex.Intro)
        {
            HoldPlay();
        }
    }

    private void HoldPlay()
    {
        if (IsHolding)
        {
            PlayFreeze.Instance.Hold(this);
        }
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
