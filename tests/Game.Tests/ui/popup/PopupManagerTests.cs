/*
 * Tests the popup manager as the keeper of open popups: names, the catalog, hiding them together,
 * notices and short notifications. Opening takes two stages, which several tests rely on:
 * ShowPopup creates a popup and records its name, and Show puts it on screen. A name stays taken
 * until its popup has been hidden, and asking for it meanwhile gives null. Walk takes one popup
 * through that whole cycle.
 */
namespace Kelvanto.Tests.Popups;

public sealed class PopupManagerTests : IDisposable
{
    private const string LoadoutName = "Contents.InitContentGame";

    // The least that a popup must be handed before it can show: the chest results, a run of one chest.
    private static readonly Dictionary<string, Action<Popup>> Handed = new()
    {
        ["Main.DelveDungeonResult"] = popup => ((PopupDelveContentsResultModel)popup).Initialize(new ExploreResult(
            new ExploreRun(500, 0, 1, new Dictionary<CurrencyDataType, BigInteger>()),
            [new PopupDelveContentsReward(RewardGradeType.Grade1, CurrencyDataType.Ruby, 1)],
            new Dictionary<CurrencyDataType, BigInteger> { [CurrencyDataType.Ruby] = 1 })),
        ["Main.PalaceCellarDungeonResult"] = popup => ((PopupPalaceCellarDungeonResult)popup).Initialize(new CellarResult(
            new CellarRun(500, false, false, 0, 0, 1, 0),
            [new PopupPalaceCellarChest(RewardGradeType.Grade1, PalaceCellarRewardType.SoulStone, 1)],
            new Dictionary<PalaceCellarRewardType, BigInteger> { [PalaceCellarRewardType.SoulStone] = 1 },
            IsLevelCleared: false)),
    };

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
    public void A_popup_opened_by_its_type_goes_by_its_name()
    {
        game.Open("Main.Setting");

        Assert.True(Popups.IsOpen<PopupSettingModel>());
        // Opening by type is subject to the same rule as opening by name: Setting is already open,
        // so the result is null.
        Assert.Null(Popups.Open<PopupSettingModel>());
        Assert.Equal("Main.Quit", Popups.Open<PopupQuitModel>()!.Name);
        Assert.Equal("Notice", Popups.Fetch<PopupNoticeModel>().Name);
    }

    [Fact]
    public void Every_popup_of_the_game_is_in_the_catalog_once_and_one_left_out_fails_to_open()
    {
        // Reflection finds the concrete popups in the game's own assembly, so a new one missing
        // from the catalog fails here. Comparing ordered lists, not sets, also catches one that is
        // listed twice.
        var popups = typeof(PopupManager).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Popup)) && !type.IsAbstract);

        Assert.Equal(popups.Select(type => type.Name).Order(), PopupCatalog.Types.Select(type => type.Name).Order());
        Assert.Equal(PopupCatalog.Names.Order(), game.World.Popups.Names.Order());
        Assert.Throws<InvalidOperationException>(() => Popups.Open<UnlistedPopup>());
        Assert.Throws<InvalidOperationException>(() => Popups.Fetch<UnlistedPopup>());
    }

    [Fact]
    public void Every_name_in_the_catalog_opens_shows_closes_and_frees_its_name()
    {
        foreach (var name in PopupCatalog.Names.Where(name => name != LoadoutName))
        {
            Walk(name);
        }

        // The loadout rolls for the race that it opens in, so it is walked there, once the race's own has gone.
        game.RestartAt(600);
        game.EnterRace(TrackContentType.Track30);
        game.WaitUntil(() => TrackSteps.Race.Phase.Value == TrackRacePhase.Loadout);
        game.Screen.Press("Contents.InitContentTrackTutorial/Confirm");
        game.WaitUntil(() => game.Loadout() is not null);
        // Hides the loadout that the race opened by itself, since its name must be free before
        // Walk can open it again.
        game.Loadout()!.Hide();
        game.Wait(0.5);
        Walk(LoadoutName);
    }

    [Fact]
    public void Hiding_all_spares_notices_popups_that_wait_for_their_button_and_one_not_yet_shown()
    {
        game.Open("Main.Setting");
        game.Open("Main.UpdateNotice");
        game.Open("Main.10kmReward");
        PopupNoticeController.Instance.PopupNotice(PopupNoticeType.ServerDown);
        // Only created, without Show, so it is the popup not yet shown that hiding must leave
        // alone.
        Popups.ShowPopup("Main.Postbox");

        Popups.HideAllUIPopup();
        game.Wait(0.5);

        // Setting is the only one that goes; the others remain in the order in which they were
        // opened.
        Assert.Equal(
            ["Main.UpdateNotice", "Main.10kmReward", "Notice", "Main.Postbox"],
            game.World.Popups.All.Select(popup => popup.Name));
    }

    [Fact]
    public void A_sixth_gain_hurries_the_oldest_and_a_message_replaces_the_one_before()
    {
        // Six gains, 1500 to 1505, against room for five: the first is pushed out and +1,501 to
        // +1,505 remain.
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
        // The text looks like a size tag, and must reach the screen unchanged instead of being
        // read as markup.
        game.Database.gameInfo.ServerDownMessage = "<size=500>Soon";

        PopupNoticeController.Instance.PopupNotice(PopupNoticeType.ServerDown);

        Assert.EndsWith("<size=500>Soon", game.Screen.TextOf("Notice/Message"));
    }

    private void Walk(string name)
    {
        var popup = Popups.ShowPopup(name) ?? throw new InvalidOperationException($"{name} did not open.");
        // Must come before Show, as the two result popups cannot show without their data. Other
        // names have no entry and skip this.
        Handed.GetValueOrDefault(name)?.Invoke(popup);
        popup.Show();
        game.Wait(0.5);
        Assert.True(popup.State == PopupState.Shown && Popups.IsOpen(name), $"{name} is not shown.");

        popup.Hide();
        game.Wait(0.5);

        Assert.True(popup.State == PopupState.Hidden && !Popups.IsOpen(name), $"{name} did not close.");
        // Opening it again proves that the name was released; the second popup is then hidden so
        // that it does not stay in the way of the next walk.
        var again = Popups.ShowPopup(name);
        Assert.True(again is not null, $"{name} did not open again.");
        again.Hide();
        game.Wait(0.5);
    }

    /// <summary>
    /// Declared in the test assembly, so the catalog scan does not count it and it can stand for a
    /// popup that was left out.
    /// </summary>
    private sealed class UnlistedPopup : Popup
    {
        protected override Widget CreateView() => Spacer();
    }
}
