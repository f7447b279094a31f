namespace Kelvanto.Popups;

/// <summary>
/// The modal notice, as the services see it: each call shows a new one over whatever is open. The screens provide it,
/// so a service tells the player why something stopped without knowing how the notice is drawn.
/// </summary>
public interface INotices
{
    void PopupNotice(PopupNoticeType type);

    /// <summary>With an action, the notice can be left only through its button.</summary>
    void PopupNoticeAlarm(string message, Action? onConfirm = null);

    /// <summary>Says that the save is damaged, and offers to rebuild it or to quit.</summary>
    void PopupDamagedSave(Action rebuild);

    /// <summary>Says that the save file can't be read, and offers a new game beside it or to quit.</summary>
    void PopupDamagedFile(string message, Action startAnew);

    /// <summary>A notice that stays until its caller hides it.</summary>
    Popup PopupNetworkWarning();

    /// <summary>Says why nothing can be saved, until its caller hides it.</summary>
    Popup PopupSaveTrouble(string message);
}
