namespace Kelvanto.Popups;

/// <summary>Opens the modal notice. Each call shows a new one, over whatever is open.</summary>
public sealed class PopupNoticeController : Component, ISingleton
{
    public static PopupNoticeController Instance => World.Current.Get<PopupNoticeController>();

    public void PopupNotice(PopupNoticeType type)
    {
        // Whoever reports a lost connection must also take the notice down, and so calls PopupNetworkWarning.
        if (type != PopupNoticeType.NetworkWarning)
        {
            Show(type, MessageOf(type));
        }
    }

    /// <summary>With an action, the notice can be left only through its button.</summary>
    public void PopupNoticeAlarm(string message, Action? onConfirm = null) =>
        Show(PopupNoticeType.NoticeAlarm, message, onConfirm);

    /// <summary>Says that the save is damaged, and offers to rebuild it or to quit.</summary>
    public void PopupDamagedSave(Action rebuild) =>
        Show(PopupNoticeType.DamagedSave, UIViewLanguageType.PopupNoticeDamagedSaveText.Text(), rebuild);

    /// <summary>Says that the save file can't be read, and offers a new game beside it or to quit.</summary>
    public void PopupDamagedFile(string message, Action startAnew) =>
        Show(PopupNoticeType.DamagedFile, message, startAnew);

    /// <summary>A notice that stays until its caller hides it.</summary>
    public Popup PopupNetworkWarning() =>
        Show(PopupNoticeType.NetworkWarning, UIViewLanguageType.PopupNoticeInternetNoServiceText.Text());

    /// <summary>Says why nothing can be saved, until its caller hides it.</summary>
    public Popup PopupSaveTrouble(string message) => Show(PopupNoticeType.SaveTrouble, message);

    private static string MessageOf(PopupNoticeType type) => type switch
    {
        PopupNoticeType.VersionUpdate => UIViewLanguageType.PopupNoticeVersionUpdateText.Text(),
        PopupNoticeType.ServerDown =>
            $"{UIViewLanguageType.PopupNoticeServerDownText.Text()}\n"
            + GameDatabase.Instance.gameInfo.ServerDownMessage,
        PopupNoticeType.GuestSignUp => UIViewLanguageType.PopupNoticeGuestSignupText.Text(),
        PopupNoticeType.EmptyAds => UIViewLanguageType.PopupNoticeEmptyAdsText.Text(),
        PopupNoticeType.NoticeAlarm or PopupNoticeType.DamagedSave or PopupNoticeType.DamagedFile
            or PopupNoticeType.SaveTrouble => "",
        PopupNoticeType.AbilitySSS => UIViewLanguageType.PopupNoticeSSSAbilityText.Text(),
        PopupNoticeType.PlayedElsewhere => UIViewLanguageType.PopupNoticePlayedElsewhereText.Text(),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    private static PopupNoticeModel Show(PopupNoticeType type, string message, Action? onConfirm = null)
    {
        var notice = PopupManager.Instance.Fetch<PopupNoticeModel>();
        notice.Init(type, onConfirm);
        notice.SetMessage(message);
        notice.Show();
        return notice;
    }
}
