/*
 * Carries one new guest's game through the tutorials, two boss fights, several popups and the
 * dungeon banners, taking pictures at each stop. Shoot sets the order and its helpers share the
 * one Play, so each stage starts from what the one before left on screen and in the save.
 * ReadThrough clears an open tutorial before the next stage goes on. Waits are played frame by
 * frame on the game's own clock, so a settle time picks the moment that a picture shows.
 */
namespace Kelvanto.Gallery;

/// <summary>The cut-ins and the tutorials, in the order in which a player meets them.</summary>
public sealed class SequenceAlbum : Album
{
    private static readonly string[] TutorialPopups =
        ["Main.DoubleDamageNotice", "Main.FriendsLevel10Tutorial", "Contents.InitContentTrackTutorial"];

    public override string Name => "sequences";

    public override void Shoot(Studio studio)
    {
        // Without HasTutorials, entering the main scene would switch the tutorials off in the
        // preferences.
        using var game = Play.AsNewGuest(studio.Options with { HasTutorials = true });
        ReadThrough(studio, game, TutorialKind.Start);
        ShootBossFights(studio, game);
        foreach (var kind in System.Enum.GetValues<TutorialKind>())
        {
            TutorialController.ShowIfDue(kind);
            ReadThrough(studio, game, kind);
        }

        // The berserkers' tutorial comes with the last level of critical chance.
        game.Raise(GoldPowerUpType.CriticalChanceLevel, GoldPowerUpLevel.MaxLevel[GoldPowerUpType.CriticalChanceLevel]);
        studio.Snap(game, "Main.BerserkerTutorial");
        game.CloseAllPopups();
        foreach (var popup in TutorialPopups)
        {
            game.Open(popup);
            studio.Snap(game, popup);
            game.CloseAllPopups();
        }

        // Nothing in the game waits behind this popup now; it is opened here to be seen.
        var waiting = game.Managers.popupManager.Open<PopupLoadingModel>()!;
        waiting.Init(UIViewLanguageType.UIViewAnimationLoadingText1.Text());
        waiting.Show();
        studio.Snap(game, "Loading");
        waiting.Close();

        ShootBanners(studio, game);
        game.Managers.uiViewAnimationManager.StartLoadingAnimation(
            UIViewLanguageType.UIViewAnimationReconnectingText.Text());
        studio.Snap(game, "loading", settle: 3);
    }

    // The dungeons' banners, each as it stands over the field; the move covers the screen.
    private static void ShootBanners(Studio studio, Play game)
    {
        var banner = game.Managers.uiViewAnimationManager.middleNotificationModel;
        (string Name, string Title)[] titles =
        [
            ("boss", IDungeonBanner.BossTitle),
            ("clear", IDungeonBanner.ClearTitle),
            ("finish", IDungeonBanner.FinishTitle),
            ("fail", IDungeonBanner.FailTitle),
        ];
        foreach (var (name, title) in titles)
        {
            banner.Initialize(title, null, null, overlay: false);
            studio.Snap(game, $"banner-{name}", settle: 0.5);
            // The banners share one model, so each gets 0.5 + 1 = 1.5 s before the next title
            // replaces it.
            game.Wait(1);
        }

        banner.Initialize(IDungeonBanner.MoveTitle, null, null, overlay: true);
        studio.Snap(game, "banner-move", settle: 0.6);
        game.Wait(2);
    }

    private static void ShootBossFights(Studio studio, Play game)
    {
        game.RestartAt(500);
        game.Screen.Press("BossRetry");
        studio.Snap(game, "boss-1-warning", settle: 0.8);
        game.TapFieldUntil(() => game.Screen.IsShown("BossStrip"));
        studio.Snap(game, "boss-2-fight", settle: 11);
        // The taps stopped when the boss strip appeared, so this fight is left to run out, for up
        // to 30 s more.
        game.WaitUntil(() => game.Screen.IsShown("Banner"));
        studio.Snap(game, "boss-3-fail");
        studio.Snap(game, "boss-4-advice", settle: 2);
        game.CloseAllPopups();
        studio.Snap(game, "boss-5-retry");

        game.Raise(GoldPowerUpType.AttackLevel, 50_000);
        game.Screen.Press("BossRetry");
        // The condition is tested before the first tap, so the first fight's banner must be gone
        // by now; the three pictures since it appeared have let at least 0.4 + 2 + 0.4 = 2.8 s
        // pass.
        game.TapFieldUntil(() => game.Screen.IsShown("Banner"));
        studio.Snap(game, "boss-6-clear");
        studio.Snap(game, "boss-7-next-land", settle: 1.4);
        game.Wait(2);
        ReadThrough(studio, game, TutorialKind.Contents);
    }

    /// <summary>
    /// Does nothing when no tutorial is open. The kind must be that of the open tutorial: under
    /// another one the Next button is never found, and the taps end in a TimeoutException after 120
    /// s. A step that wants taps gives two pictures, one before them and one with Next showing.
    /// </summary>
    private static void ReadThrough(Studio studio, Play game, TutorialKind kind)
    {
        for (var step = 1; game.Database.isOnTutorial; step++)
        {
            studio.Snap(game, $"tutorial-{kind}-{step}", settle: 2.4);
            if (game.Screen.IsShown($"{kind}Tutorial/Next"))
            {
                game.Screen.Press($"{kind}Tutorial/Next");
            }
            else
            {
                game.TapFieldUntil(() => game.Screen.IsShown($"{kind}Tutorial/Next"));
            }
        }
    }
}
