/*
 * Raises notices, the quit question and toasts one after another in a guest game and takes a
 * picture of each stage. Most are raised directly through PopupNoticeController or the popup
 * manager, but the network warning comes from a simulated fault and the quit question from the
 * back key. A notice has to be gone before the next one is raised, or both would be in the
 * picture, so each stage ends by hiding, pressing or waiting it away.
 */
namespace Kelvanto.Gallery;

/// <summary>The notices, the quit question that the back key asks, and the toasts.</summary>
public sealed class NoticeAlbum : Album
{
    public override string Name => "notices";

    public override void Shoot(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options with { Game = new() { StoreLink = "https://example.com" } });
        var popups = game.Managers.popupManager;

        // The welcome mail's toast has come and gone.
        game.WaitUntil(() => game.Managers.playerManager.playerData.postBoxList.Count > 0);
        game.WaitOutToasts();
        // Set ahead of the loop, so the text is in place when ServerDown is raised.
        game.Database.gameInfo.ServerDownMessage = "Back at <b>14:00</b> UTC.";
        PopupNoticeType[] types =
        [
            PopupNoticeType.VersionUpdate, PopupNoticeType.ServerDown, PopupNoticeType.GuestSignUp,
            PopupNoticeType.EmptyAds, PopupNoticeType.AbilitySSS, PopupNoticeType.PlayedElsewhere,
        ];
        foreach (var type in types)
        {
            PopupNoticeController.Instance.PopupNotice(type);
            studio.Snap(game, type.ToString());
            // The last entry of the list is the newest popup, here the notice just raised.
            game.World.Popups.All[^1].Hide();
        }

        // Out of the service's reach, play stops behind the notice until it answers again.
        game.Faults.IsOffline = true;
        game.WaitUntil(() => game.Notices().Length > 0, timeout: 120);
        studio.Snap(game, "NetworkWarning");
        game.Faults.Clear();
        // Nothing is pressed here: once the fault is cleared, the notice has to go by itself.
        game.WaitUntil(() => game.Notices().Length == 0);

        // The empty action stands in for the rebuilding, so pressing Rebuild below touches no
        // save.
        PopupNoticeController.Instance.PopupDamagedSave(() => { });
        studio.Snap(game, "DamagedSave");
        game.Screen.Press("Notice/Rebuild");

        const string SaveFile = "/home/player/.local/share/blipdash/save/blipdash.db";
        // The popup is kept in a variable because it is closed from code, not by one of its
        // buttons.
        var trouble = PopupNoticeController.Instance.PopupSaveTrouble(
            $"{UIViewLanguageType.PopupNoticeReadOnlyText.Text()}\n{SaveFile}");
        studio.Snap(game, "SaveTrouble");
        trouble.Hide();

        var damaged = UIViewLanguageType.PopupNoticeDamagedFileText.Text(SaveFile);
        PopupNoticeController.Instance.PopupDamagedFile(damaged, () => { });
        studio.Snap(game, "DamagedFile");
        game.Screen.Press("Notice/NewGame");
        var kept = UIViewLanguageType.PopupNoticeDamagedFileKeptText.Text("blipdash.db.damaged-20250305-090000");
        PopupNoticeController.Instance.PopupNoticeAlarm(kept);
        studio.Snap(game, "DamagedFileKept");
        game.ConfirmNotice();
        game.CloseAllPopups();

        game.Screen.PressKey(Key.Back);
        studio.Snap(game, "Quit");
        game.Screen.Press("Main.Quit/Back");

        // The five toasts are raised without a wait between them, so that one picture can hold
        // them together.
        popups.PopupNotEnoughCurrency(CurrencyDataType.Ruby);
        popups.PopupRubyNotification(1500);
        popups.PopupSapphireNotification(30);
        popups.PopupGoldNotification(48_200);
        popups.PopupItemStoneNotification(3);
        studio.Snap(game, "Toasts");
    }
}
