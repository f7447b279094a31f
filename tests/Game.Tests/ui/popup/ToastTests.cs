/*
 * Checks where reward toasts appear and how currency gains are merged into them. The two layout
 * tests claim a reward by its button and share one assertion, which compares the toasts' bounds
 * with those of buttons and titles.
 */
using System.Text.RegularExpressions;

namespace Kelvanto.Tests.Popups;

public sealed class ToastTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_rewards_toast_covers_no_title_and_no_button_of_the_daily_reward()
    {
        game.WaitUntil(() => game.Screen.IsShown("DailyReward/Dot"));
        game.Open("Main.DailyReward");

        game.Screen.Press("Main.DailyReward/Receive");

        AssertRewardsCoverNothing();
    }

    [Fact]
    public void A_rewards_toast_covers_no_title_and_no_button_of_an_open_panel()
    {
        game.OpenPanel<UIQuestViewModel>();
        game.Get<QuestController>().UpdateExp(DailyQuestType.KillMonster, 100);

        game.Screen.Press("KillMonster/Claim");

        AssertRewardsCoverNothing();
    }

    [Fact]
    public void Coins_collected_a_moment_apart_show_as_one_gain_and_later_ones_as_another()
    {
        var popups = game.Managers.popupManager;

        // 1500 and 600 come 0.2 seconds apart and add up to 2100, shown as +2.10K. The chest gets
        // its own toast, and the 7, another 0.6 seconds later, is no longer merged.
        popups.PopupGoldNotification(1500);
        game.Wait(0.2);
        popups.PopupGoldNotification(600);
        popups.PopupChestNotification(1);
        game.Wait(0.6);
        popups.PopupGoldNotification(7);
        game.Step();

        var gains = popups.GameCurrencyNotifications.Notifications.Select(toast => toast.ValueText);
        Assert.Equal(["+2.10K", "+1", "+7"], gains.Select(text => Regex.Replace(text, "<[^>]+>", "")));
    }

    private void AssertRewardsCoverNothing()
    {
        // Without a toast on screen the check below would pass for nothing.
        game.WaitUntil(() => ShownRewards().Length > 0);

        var covered = game.Screen.Widgets
            .Where(widget => widget is Button || widget.Name == "Title")
            .Where(widget => ShownRewards().Any(toast => toast.Overlaps(widget.BoundsOnCanvas)))
            .Select(widget => widget.Name ?? widget.GetType().Name);
        Assert.Empty(covered);
    }

    /// <summary>
    /// Skips inactive toasts and those without text, which cover nothing the player can see.
    /// </summary>
    private Rect[] ShownRewards() =>
    [
        .. game.Screen.Find("Rewards").Descendants().OfType<Flow>()
            .Where(toast => toast.IsActive && toast.Descendants().OfType<Label>().Any(label => label.Text.Length > 0))
            .Select(toast => toast.BoundsOnCanvas),
    ];
}
