/*
 * Checks that claiming mail pays exactly once and never separates a mail from its payment, even
 * when the game is closed or killed midway. Send stores a mail on the server and waits until the
 * player's list shows it. The tests then claim it through PlayerManager, let a chosen amount of
 * time pass and compare balances, item copies and the mails left. Claims run on over several
 * frames, so a test must wait, restart or kill the game before it checks the outcome.
 */
using Kelvanto.Tests.Backend;

namespace Kelvanto.Tests.Progression;

public sealed class PostboxClaimsTests : IDisposable
{
    /// <summary>
    /// Each new guest finds these rubies in the postbox, so receiving all pays them along with the
    /// mails a test has sent.
    /// </summary>
    private const ulong WelcomeRubies = 7000;

    private readonly Play game = Play.AsNewGuest();

    private PlayerManager Player => game.Managers.playerManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Receiving_all_pays_every_mail_though_no_popup_is_ever_closed()
    {
        Send(PostboxType.Gold, 250);
        Send(PostboxType.AxePackage);
        game.Managers.currencyManager.AddGold(50);

        Player.ReceiveAllPostbox();
        // Time passes without any popup being closed, and then the game is killed, so a payment
        // that waited for a popup would be lost.
        game.Wait(0.5);
        game.KillAndRestart();

        Assert.Equal(WelcomeRubies, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(300, game.Managers.currencyManager.GetGold());
        Assert.Equal(5, Grade5Copies(ItemType.Axe));
        Assert.Empty(Player.playerData.postBoxList);
    }

    [Fact]
    public void Receiving_all_covers_the_screen_once_for_the_whole_claim()
    {
        Send(PostboxType.Ruby, 1);
        Send(PostboxType.Sapphire, 2);
        Send(PostboxType.ItemStone, 3);
        // Holds each overlay widget seen. Were every claim to raise its own cover, the set would
        // end up with several.
        var covers = new HashSet<Widget>();

        Player.ReceiveAllPostbox();
        // The loop looks at the screen on each single frame, so even a cover shown for one frame
        // is noticed, and ends only when both the mails and the cover are gone.
        while (Player.playerData.postBoxList.Count > 0 || game.Screen.IsShown("LoadingOverlay"))
        {
            if (game.Screen.TryFind("LoadingOverlay") is { } cover)
            {
                covers.Add(cover);
            }

            game.Step();
        }

        Assert.Single(covers);
        Assert.Equal(2ul, game.Balance(CurrencyDataType.Sapphire));
    }

    [Fact]
    public void A_mail_of_an_unknown_kind_is_listed_without_a_button_until_it_expires()
    {
        Send((PostboxType)99);
        var badge = ModelController.Instance.mainViewModel.propertyContext.PostboxNotification;
        Assert.True(badge.Value);
        Player.ReceiveAllPostbox();
        // The arrival of the welcome rubies shows that the claim has gone through the list, so
        // what is left now was passed over.
        game.WaitUntil(() => game.Balance(CurrencyDataType.Ruby) == WelcomeRubies);
        game.CloseAllPopups();
        game.Open("Main.Postbox");

        Assert.Single(Player.playerData.postBoxList);
        Assert.False(game.Screen.IsShown("Mails/Receive"));
        Assert.False(((Button)game.Screen.Find("ReceiveAll")).IsEnabled);
        // The badge goes out although a mail is left, because nothing in the list can be claimed.
        Assert.False(badge.Value);

        game.CloseAllPopups();
        // Send gives mails a lifetime of 1, which is one hour, so this reaches its end. The list
        // is cleared of the expired mail when the window is opened again.
        game.Database.today += TimeSpan.FromHours(1);
        game.Open("Main.Postbox");

        Assert.Empty(Player.playerData.postBoxList);
    }

    [Fact]
    public void Receiving_all_leaves_what_it_could_not_claim()
    {
        Send((PostboxType)99);
        Send(PostboxType.RingPackage);
        // The server refuses to change this one mail, so its claim fails and the sapphires must
        // not be paid.
        game.Faults.RefuseWrites(Send(PostboxType.Sapphire, 9).UUID);
        // While this lock is set, the ring package has to stay in the postbox as well.
        game.Database.stageChangeLock = GameLockType.IsBossStage;

        Player.ReceiveAllPostbox();
        game.Wait(0.5);

        Assert.Equal([2, 13, 99], Player.playerData.postBoxList.Select(mail => mail.Type).Order());
        // The mails must remain on the server too, not only in the player's list.
        Assert.Equal(3, game.Operator.List<FirestorePostBox>($"{game.UserPath}/Postbox").Count);
        Assert.Equal(WelcomeRubies, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(0ul, game.Balance(CurrencyDataType.Sapphire));
    }

    [Fact]
    public void A_mail_pressed_again_and_again_pays_once_and_reports_its_row()
    {
        var mail = Send(PostboxType.Sapphire, 40);
        List<int> rows = [];
        using var reported = GameEventManager.Instance.Listen(GameEvents.ReceivePostbox, rows.Add);

        // The first two calls come within the same frame, before any answer, and the third after
        // the claim is done. All three together may report row 3 once and pay 40 once, both in the
        // game and in the stored currency.
        Player.ReceivePostbox(mail, 3);
        Player.ReceivePostbox(mail, 3);
        game.Wait(0.1);
        Player.ReceivePostbox(mail, 3);
        game.Wait(0.1);

        Assert.Equal([3], rows);
        Assert.Equal(40ul, game.Balance(CurrencyDataType.Sapphire));
        Assert.Equal(40ul, game.Stored<FirestoreCurrency>(FirestoreUserDocType.Currency).Sapphire);
    }

    [Fact]
    public void A_mail_that_was_claimed_elsewhere_pays_nothing()
    {
        var mail = Send(PostboxType.Sapphire, 40);
        // No frame runs between the deletion and the claim, so the player claims a mail that the
        // server no longer has.
        game.Operator.Delete($"{game.UserPath}/Postbox/{mail.UUID}");

        Player.ReceivePostbox(mail, 0);
        game.Wait(0.1);

        Assert.Equal(0ul, game.Balance(CurrencyDataType.Sapphire));
    }

    [Fact]
    public void Claims_on_their_way_when_the_window_closes_are_still_paid()
    {
        var (sapphires, package) = (Send(PostboxType.Sapphire, 40), Send(PostboxType.SwordPackage));

        Player.ReceivePostbox(sapphires, 0);
        Player.ReceivePostbox(package, 1);
        // An ordinary close, unlike a kill, gives claims under way the chance to finish. No time
        // passes before it, so both are still open at this point.
        game.Restart();

        Assert.Equal(40ul, game.Balance(CurrencyDataType.Sapphire));
        Assert.Equal(5, Grade5Copies(ItemType.Sword));
    }

    [Fact]
    public void A_claim_covers_the_screen_until_the_server_has_answered()
    {
        var mail = Send(PostboxType.Sapphire, 40);
        game.Faults.IsOffline = true;

        Player.ReceivePostbox(mail, 0);
        game.Wait(1);
        Assert.True(game.Screen.IsShown("LoadingOverlay"));

        game.Faults.IsOffline = false;
        // The cover must be gone as soon as the payment is there, hence no further wait before the
        // last check.
        game.WaitUntil(() => game.Balance(CurrencyDataType.Sapphire) == 40);
        Assert.False(game.Screen.IsShown("LoadingOverlay"));
    }

    [Theory]
    [InlineData(PostboxType.RingPackage, false)]
    [InlineData(PostboxType.RingPackage, true)]
    [InlineData(PostboxType.Ruby, false)]
    [InlineData(PostboxType.Ruby, true)]
    public void A_mail_and_what_it_pays_are_kept_together_however_soon_the_game_is_killed(
        PostboxType kind, bool isServed)
    {
        using var local = new LocalServer(isServed);
        using var player = Play.AsNewGuest(local.Players(new PlayOptions()));
        // Each round kills the game one frame later than the one before, to strike at each stage
        // of the claim. The number in the id keeps the rounds' mails apart.
        for (var frames = 0; frames <= 8; frames++)
        {
            var before = Paid(player);
            var mail = Send(player, kind, amount: 30, id: $"mail-{frames}");

            player.Managers.playerManager.ReceivePostbox(mail, 0);
            player.Wait(frames * Play.FrameSeconds);
            player.KillAndRestart();

            var left = player.Operator.List<FirestorePostBox>($"{player.UserPath}/Postbox");
            var isTaken = !left.ContainsKey(mail.UUID);
            // Only two outcomes are allowed: the mail is still there and nothing was paid, or it
            // is gone and the whole payment, 30 rubies or 5 rings, has been stored.
            Assert.Equal(before + (isTaken ? PaidBy(kind) : 0), Paid(player));
            if (!isTaken)
            {
                // An unclaimed mail is removed so that it does not linger into the next round.
                player.Operator.Delete($"{player.UserPath}/Postbox/{mail.UUID}");
            }
        }

        // Rubies and ring copies can share one sum because a case sends only one kind of mail, so
        // just one of the two changes.
        static ulong Paid(Play game) =>
            game.Balance(CurrencyDataType.Ruby) + (ulong)Grade5Copies(game, ItemType.Ring);

        static ulong PaidBy(PostboxType kind) => kind == PostboxType.Ruby ? 30ul : 5ul;
    }

    [Fact]
    public void Two_mails_claimed_at_once_each_keep_what_they_pay_however_soon_the_game_is_killed()
    {
        for (var frames = 0; frames <= 6; frames++)
        {
            var before = game.Balance(CurrencyDataType.Ruby);
            FirestorePostBox[] mails =
                [Send(game, PostboxType.Ruby, 30, $"a-{frames}"), Send(game, PostboxType.Ruby, 40, $"b-{frames}")];

            // Both claims start in the same frame, so their payments into the same ruby balance
            // overlap.
            Array.ForEach(mails, mail => Player.ReceivePostbox(mail, 0));
            game.Wait(frames * Play.FrameSeconds);
            game.KillAndRestart();

            var left = game.Operator.List<FirestorePostBox>($"{game.UserPath}/Postbox");
            // Each mail is judged by itself, so 0, 30, 40 or 70 rubies can be right. The cast is
            // needed because Sum has no overload for ulong.
            var paid = mails.Where(mail => !left.ContainsKey(mail.UUID)).Sum(mail => (long)mail.Amount);
            Assert.Equal(before + (ulong)paid, game.Balance(CurrencyDataType.Ruby));
            foreach (var mail in mails.Where(mail => left.ContainsKey(mail.UUID)))
            {
                game.Operator.Delete($"{game.UserPath}/Postbox/{mail.UUID}");
            }
        }
    }

    /// <summary>
    /// The id comes from the type, so a second mail of the same type in one test would replace the
    /// first on the server.
    /// </summary>
    private FirestorePostBox Send(PostboxType type, ulong amount = 0) => Send(game, type, amount, $"mail-{type}");

    private static FirestorePostBox Send(Play game, PostboxType type, ulong amount, string id)
    {
        var now = game.Database.today;
        var mail = new FirestorePostBox { Created = now, Expired = 1, Type = (int)type, Amount = amount };
        // The list is fetched once and then watched, which relies on the game updating this same
        // list in place.
        var listed = game.Managers.playerManager.playerData.postBoxList;
        game.Operator.Set($"{game.UserPath}/Postbox/{id}", mail);
        game.WaitUntil(() => listed.Any(mail => mail.UUID == id));
        // Returns the player's own entry, not the mail built above, because that entry carries the
        // UUID that claims and deletions go by.
        return listed.Single(mail => mail.UUID == id);
    }

    private int Grade5Copies(ItemType type) => Grade5Copies(game, type);

    /// <summary>
    /// Adds up the indexes 20 to 24, so the result does not depend on which of them a package has
    /// filled.
    /// </summary>
    private static int Grade5Copies(Play game, ItemType type) =>
        Enumerable.Range(20, 5).Sum(index => (int)game.Managers.itemManager.GetData(type, index).count.Value);
}
