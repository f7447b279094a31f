namespace Kelvanto.Tests.Popups;

public sealed class PopupManagerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    private PopupManager Popups => game.Managers.popupManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_popup_opens_once_at_a_time_and_an_unknown_name_is_not_recorded()
    {
        game.Open("Main.Setting");
        Assert.Null(Popups.ShowPopup("Main.Setting"));

        game.CloseAllPopups();

        Assert.NotNull(Popups.ShowPopup("Main.Setting"));
        Assert.Null(Popups.ShowPopup("Main.Nothing"));
        Assert.False(Popups.IsOpen("Main.Nothing"));
    }

    [Fact]
    public void Hiding_all_spares_notices_popups_that_wait_for_their_button_and_one_not_yet_shown()
    {
        game.Open("Main.Setting");
        game.Open("Main.UpdateNotice");
        game.Open("Main.10kmReward");
        PopupNoticeController.Instance.PopupNotice(PopupNoticeType.ServerDown);
        Popups.ShowPopup("Main.Postbox");

        Popups.HideAllUIPopup();
        game.Wait(0.5);

        Assert.Equal(
            ["Main.UpdateNotice", "Main.10kmReward", "Notice", "Main.Postbox"],
            game.World.Popups.All.Select(popup => popup.Name));
    }

    [Fact]
    public void A_sixth_gain_hurries_the_oldest_and_a_message_replaces_the_one_before()
    {
        for (var amount = 1500ul; amount < 1506; amount++)
        {
            Popups.PopupRubyNotification(amount);
        }

        Popups.PopupTextNotification("first");
        Popups.PopupTextNotification("second");
        game.Wait(1);

        Assert.Equal(
            ["+1,501", "+1,502", "+1,503", "+1,504", "+1,505"],
            Popups.CurrencyNotifications.Notifications.Select(toast => toast.ValueText));
        Assert.Equal("second", game.Screen.TextOf("Toast"));
    }

    [Fact]
    public void The_operators_message_is_shown_as_it_stands()
    {
        game.Database.gameInfo.ServerDownMessage = "<size=500>Soon";

        PopupNoticeController.Instance.PopupNotice(PopupNoticeType.ServerDown);

        Assert.EndsWith("<size=500>Soon", game.Screen.TextOf("Notice/Message"));
    }
}
