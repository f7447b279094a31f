/*
 * Plays from 99 to the first companion: tapping until the tutorial starts, following its hand to
 * the friends panel and taking the reward offered there.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.MainScene;

/// <summary>A new player's first steps with companions, from the boss that brings the first one.</summary>
public sealed class FriendsJourneyTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(new PlayOptions { HasTutorials = true });

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_100_m_boss_brings_the_slime_and_a_hand_on_the_friends_tab_until_the_panel_is_opened()
    {
        game.Raise(GoldPowerUpType.AttackLevel, 50_000);
        game.RestartAt(99);
        Assert.True(game.Screen.IsShown("FriendsLock"));
        // Waits for the tutorial flag in the database, since the number of taps that the boss
        // takes is not fixed here.
        game.TapFieldUntil(() => game.Database.isOnTutorial);
        game.Screen.Press("FriendsTutorial/Next");
        game.Screen.Press("FriendsTutorial/Next");
        Assert.True(game.Screen.IsShown("FriendsHint"));

        game.Screen.Press("OpenFriends");
        game.WaitForPanel();
        Assert.False(game.Screen.IsShown("FriendsHint"));
        Assert.Contains("1/55", game.Screen.Texts);
        // Read just before the reward, so that sapphires gained earlier on the way do not enter
        // the difference.
        var sapphire = game.Balance(CurrencyDataType.Sapphire);
        game.Screen.Press("Slime");
        game.Wait(0.5);
        game.Screen.Press("Main.FriendsPopupTutorial/Receive");
        game.Wait(0.5);
        // Restarting before the last checks shows that the reward, the companion and the cleared
        // hint were saved, not merely displayed.
        game.Restart();

        Assert.Equal(sapphire + PopupFriendsPopupTutorialModel.REWARD, game.Balance(CurrencyDataType.Sapphire));
        Assert.True(game.Managers.friendsManager.IsOpenedFriends(FriendsType.Slime));
        Assert.False(game.Screen.IsShown("FriendsHint"));
        Assert.False(game.Screen.IsShown("FriendsLock"));
    }
}
