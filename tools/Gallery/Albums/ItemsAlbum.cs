/*
 * Builds up one guest's items, currency, draw levels and relics step by step, and takes a picture
 * at each stage. State only grows: what one step adds is still there in later pictures, so an
 * early shot such as NewSwords can't be moved down. Data is changed through the managers, while
 * tabs, cards and popups are opened by pressing buttons, and popups are closed before the next
 * press on the panel.
 */
namespace Kelvanto.Gallery;

/// <summary>
/// The item panel after a few draws, the item card, the level rewards, the draw rates and the relics, and the top
/// levels of a relic and of the draws.
/// </summary>
public sealed class ItemsAlbum : Album
{
    public override string Name => "items";

    public override void Shoot(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        game.OpenPanel<UIItemViewModel>();
        studio.Snap(game, "NewSwords");

        var items = game.Managers.itemManager;
        var wallet = game.Managers.currencyManager;
        // Each pair is an item index and its number of copies. Later steps rely on some of them: 5
        // is equipped and has its card opened, and 25 and 27 stand for the top grade.
        foreach (var (index, copies) in new[] { (0, 7), (1, 4), (2, 2), (5, 12), (6, 3), (11, 1), (25, 2), (27, 1) })
        {
            items.AddItem(ItemType.Sword, index, (ulong)copies);
        }

        items.EquipItem(ItemType.Sword, 5);
        wallet.PlusCurrency(CurrencyDataType.Ruby, 3450, "Gallery");
        wallet.PlusCurrency(CurrencyDataType.ItemStone, 120, "Gallery");
        game.Screen.Press("Draw10");
        game.CloseReveal();
        studio.Snap(game, "Swords");
        game.ToggleExpand("Item");
        studio.Snap(game, "SwordsExpanded");
        game.Screen.Reach("Item27");
        studio.Snap(game, "TopGrade");
        game.ToggleExpand("Item");

        game.Screen.Press("Item/TabAxe");
        studio.Snap(game, "AxesLocked");

        game.Screen.Press("Item/TabSword");
        game.Screen.Press("Item5");
        game.Wait(0.5);
        studio.Snap(game, "ItemCard");
        game.CloseAllPopups();
        game.Screen.Press("Item25");
        studio.Snap(game, "TopGradeCard", settle: 0.5);
        game.CloseAllPopups();

        // The level is read again on each pass, so the loop needs no count of the steps, but it
        // ends only once LevelUpItem has brought the level to MaxLevel.
        while (items.GetData(ItemType.Sword, 0).level.Value < ItemConstants.MaxLevel)
        {
            items.LevelUpItem(ItemType.Sword, 0);
        }

        game.Screen.Press("Item0");
        studio.Snap(game, "MaxedCard", settle: 0.5);
        game.CloseAllPopups();

        // In all 350 experience goes in before the rewards popup opens, since the claim on Slot2
        // depends on the draw level reached.
        items.itemDrawLevelData.IncreaseExp(ItemType.Sword, 50);
        items.itemDrawLevelData.IncreaseExp(ItemType.Sword, 100);
        items.itemDrawLevelData.IncreaseExp(ItemType.Sword, 200);
        game.Screen.Press("Item/Rewards");
        game.Screen.Press("Main.ItemDrawReward/Slot2/Claim");
        studio.Snap(game, "DrawReward", settle: 1);
        game.Screen.Press("Main.Reward/Confirm");
        studio.Snap(game, "DrawRewards", settle: 1);
        game.CloseAllPopups();

        game.Screen.Press("Item/Rates");
        studio.Snap(game, "DrawRates", settle: 1);
        game.CloseAllPopups();

        game.Screen.Press("Item/TabRelics");
        wallet.PlusCurrency(CurrencyDataType.Ruby, 6000, "Gallery");
        game.Screen.Press("DrawRelics8");
        game.CloseReveal();
        studio.Snap(game, "Relics");

        // The level is written straight into the relic's data, so the tab is left and opened again
        // before the picture.
        game.Get<RelicsController>().itemData[RelicsType.RelicsSword1].level.Value = RelicsConstants.MAX_LEVEL;
        game.Screen.Press("Item/TabSword");
        game.Screen.Press("Item/TabRelics");
        studio.Snap(game, "RelicAtTop");

        var levels = items.itemDrawLevelData;
        // Each pass adds the full threshold of the current level, looked up anew because it is
        // asked for by level.
        while (!levels.IsMaxLevel(ItemType.Sword))
        {
            levels.IncreaseExp(ItemType.Sword, levels.GetLevelUpThreshold(levels.GetLevel(ItemType.Sword)));
        }

        // The loop above changed the draw data without going through the panel, so its view model
        // is told to read it again.
        game.Get<UIItemViewModel>().RefreshDrawData();
        game.Screen.Press("Item/TabSword");
        studio.Snap(game, "TopDrawLevel");
    }
}
