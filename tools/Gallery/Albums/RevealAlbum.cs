/*
 * Buys draws of companions, items and relics, opens their reveals and takes pictures while they
 * play and when they are done. Companions, items and the first relic go straight from a Buy result
 * into DrawReveal, whereas the eight relics come from the retry button and the package from
 * received mail. Each reveal but the last is closed before the next begins.
 */
namespace Kelvanto.Gallery;

/// <summary>The draw reveals of companions, items, relics and a package, while they play and once done.</summary>
public sealed class RevealAlbum : Album
{
    public override string Name => "reveals";

    public override void Shoot(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        game.RestartAt(1800);
        var draws = game.Managers.playerManager.Draws;
        // The rubies have to be there before the first Buy, whose result is used below without a
        // null check.
        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.Ruby, 50_000, "Gallery");

        draws.Companions.FastReveal.Set(false);
        DrawReveal.Companions(draws.Companions.Buy(30)!);
        studio.Snap(game, "companions-opening", settle: 0.3);
        // This is the same reveal as in the picture before, only further on, so the two settle
        // times add up.
        studio.Snap(game, "companions-one-by-one", settle: 2.5);
        game.CloseReveal();

        draws.Companions.FastReveal.Set(true);
        DrawReveal.Companions(draws.Companions.Buy(30)!);
        studio.Snap(game, "companions-glowing", settle: 1.6);
        studio.Snap(game, "companions-done", settle: 3);
        game.CloseReveal();

        // The added item goes in front of the drawn ones, so a draw of ten is revealed as eleven.
        DrawReveal.Items(ItemType.Sword, WithTopGrade(draws.Items.Buy(ItemType.Sword, 10)!));
        studio.Snap(game, "items-done", settle: 5);
        game.CloseReveal();

        DrawReveal.Relics(draws.Relics.Buy(1)!);
        studio.Snap(game, "relic-single", settle: 2);
        game.Screen.Press("Main.DrawReveal/RetryLarge");
        studio.Snap(game, "relics-eight", settle: 2);
        game.CloseReveal();

        game.SendMail("Axe package", PostboxType.AxePackage, 0);
        var player = game.Managers.playerManager;
        // Mail arrives in its own time, and First throws when nothing matches, so the package must
        // be in the list before it is received.
        game.WaitUntil(() => player.playerData.postBoxList.Any(IsPackage));
        player.ReceivePostbox(player.playerData.postBoxList.First(IsPackage), 0);
        game.WaitUntil(() => game.Screen.IsShown("Main.DrawReveal/Title"));
        studio.Snap(game, "package", settle: 2);
    }

    private static bool IsPackage(FirestorePostBox mail) => mail.Type == (int)PostboxType.AxePackage;

    // A top-grade item is never drawn so early; put one among the others to show its finish.
    private static DrawOutcome<DrawItemData> WithTopGrade(DrawOutcome<DrawItemData> drawn) =>
        drawn with { Drawn = [new DrawItemData(ItemType.Sword, ItemGradeType.Grade6, 3, isNew: true), .. drawn.Drawn] };
}
