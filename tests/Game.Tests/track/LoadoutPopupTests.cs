/*
 * Drives the loadout popup that opens before a race, through the screen as a player would, and
 * checks the price of its re-rolls and the lines it shows. Both tests enter through
 * EnterPastTheGuide, since a new guest meets the guide first, and then wait for the slots to stop
 * before they read results.
 */
namespace Kelvanto.Tests.Track;

public sealed class LoadoutPopupTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 3);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up anew at each use; it may be read only while the popup is open, which
    /// EnterPastTheGuide waits for.
    /// </summary>
    private PopupInitContentGame Loadout => game.Loadout()!;

    private ulong Rubies => game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby);

    private void RollToTheEnd() => game.WaitUntil(() => Loadout.ButtonActive.Value);

    /// <summary>
    /// The order matters: the guide's confirm button can be pressed once the race is in its loadout
    /// phase, and the popup is there only after that press.
    /// </summary>
    private void EnterPastTheGuide()
    {
        game.EnterRace(TrackContentType.Track60);
        game.WaitUntil(() => TrackGameController.Instance.Phase.Value == TrackRacePhase.Loadout);
        game.Screen.Press("Contents.InitContentTrackTutorial/Confirm");
        game.WaitUntil(() => game.Loadout() is not null);
    }

    [Fact]
    public void The_first_race_after_the_guide_takes_one_try_and_each_re_roll_doubles_its_price()
    {
        game.SetBalance(CurrencyDataType.Ruby, 300);
        EnterPastTheGuide();
        RollToTheEnd();
        Assert.Equal(GameConstants.TrackMaxTryCount - 1, game.Managers.playerManager.playerData.trackTryCount);

        var seen = new List<(string Price, bool IsOffered, ulong Rubies)>();
        for (var roll = 0; roll < 3; roll++)
        {
            // Each row is read before its press, so it holds the price about to be asked and the
            // balance before paying: 300 - 100 gives the 200 of the second row, and 200 - 200 the
            // 0 of the third.
            seen.Add((game.Screen.TextOf("Contents.InitContentGame/Retry"), Loadout.RetryButtonActive.Value, Rubies));
            game.Screen.TryPress("Contents.InitContentGame/Retry");
            RollToTheEnd();
        }

        // 300 rubies pay the first two re-rolls exactly; the third, at 400, is out of reach.
        Assert.Equal([("100", true, 300ul), ("200", true, 200ul), ("400", false, 0ul)], seen);
        // The same count as before the re-rolls: they cost rubies, not tries.
        Assert.Equal(GameConstants.TrackMaxTryCount - 1, game.Managers.playerManager.playerData.trackTryCount);

        game.Screen.Press("Contents.InitContentGame/Start");
        // Compared by order, so the wait also ends if the race is already past the countdown.
        game.WaitUntil(() => TrackGameController.Instance.Phase.Value >= TrackRacePhase.Countdown);
        Assert.Null(game.Loadout());
    }

    [Fact]
    public void Every_slot_stops_on_the_loadout_and_the_lines_name_both_companions_before_the_item_bonuses()
    {
        EnterPastTheGuide();
        Assert.False(Loadout.ButtonActive.Value);
        RollToTheEnd();

        var loadout = ContentsGameController.Instance;
        Assert.All(Loadout.SlotFromMe.Concat(Loadout.SlotFromAll), slot => Assert.True(slot.IsStopped.Value));

        // A player without the berserker draws no bottom ring.
        Assert.Equal(
            (LoadoutSlot.EmptyText, "-"),
            (Loadout.SlotFromAll[3].TitleText.Value, Loadout.SlotFromAll[3].Level.Value));
        Assert.Null(loadout.item[ItemType.Ring][ContentsGameController.Bottom]);

        // Only lines with a centred title are headings. Those holding the fourth buff text are
        // left out below, and markup tags are stripped, so that plain names can be compared in
        // order.
        var headings = Loadout.ItemAbility.Where(line => line.TitleCenterText.Length > 0).Select(line => line.TitleCenterText);
        var friends = loadout.selectedFriend.OfType<FriendData>().Select(friend => friend.type.DisplayName());
        Assert.Equal(
            [.. friends, UIViewLanguageType.PopupInitContentGameItemBuffText3.Text()],
            headings
                .Where(heading => !heading.Contains(UIViewLanguageType.PopupInitContentGameItemBuffText4.Text()))
                .Select(heading => System.Text.RegularExpressions.Regex.Replace(heading, "<[^>]+>", "")));
    }
}
