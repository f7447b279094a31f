namespace Kelvanto.Harness;

/// <summary>What the game is telling the player.</summary>
public static class ShownMessages
{
    /// <summary>The messages of the notices that are up, oldest first.</summary>
    public static string[] Notices(this Play game) => [.. OpenNotices(game).Select(notice => notice.MessageText.Value)];

    public static void ConfirmNotice(this Play game) => OpenNotices(game).Last().ClickConfirm();

    /// <summary>The text toast on screen, if any.</summary>
    public static string? Toast(this Play game) =>
        game.Get<PopupManager>().TextNotifications.Notifications.SingleOrDefault()?.ValueText;

    /// <summary>Waits for the text toast to go, such as the one that tells of new mail.</summary>
    public static void WaitOutToasts(this Play game) => game.WaitUntil(() => game.Toast() is null);

    private static IEnumerable<PopupNoticeModel> OpenNotices(Play game) =>
        game.World.Popups.All.OfType<PopupNoticeModel>().Where(notice => notice.State == PopupState.Shown);
}
