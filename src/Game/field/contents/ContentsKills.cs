namespace Kelvanto.Game;

/// <summary>What a kill in a dungeon pays, and how the dungeon takes it, by the dungeon that the monster is in.</summary>
internal static class ContentsKills
{
    private const ulong DelvePasses = 2;
    private const ulong ExplorePasses = 3;
    private const ulong CellarPasses = 5;

    /// <summary>Drops burst from the body, not from the feet.</summary>
    private static readonly Point Middle = new(0, 0.7);

    private static readonly float[] DelveItemKinds = [60, 40];

    private static IDungeonBanner Banner =>
        ManagerController.Instance.uiViewAnimationManager.middleNotificationModel;

    public static void Pay(MonsterManager group)
    {
        switch (group.contentsType)
        {
            case GameContentsEnum.Delve:
                DelveDungeonMonsterDie(group);
                break;
            case GameContentsEnum.DelveExplore:
                DelveExploreMonsterDie(group);
                break;
            case GameContentsEnum.PalaceCellar:
                PalaceCellarMonsterDie(group);
                break;
            case GameContentsEnum.HiddenPalaceCellar:
                HiddenPalaceCellarMonsterDie(group);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(group), group.contentsType, null);
        }
    }

    /// <summary>A dungeon boss's time has run out: it leaves, and its dungeon settles the loss.</summary>
    public static void FailBoss(MonsterManager group, GameContentsEnum contents)
    {
        GameDatabase.Instance.StopCharacterMove(true);
        if (contents == GameContentsEnum.HiddenPalaceCellar)
        {
            // Its result sends it away, a moment after it opens.
            PalaceCellarManager.Instance.Finish(clear: false);
            return;
        }

        // A cellar run ends with its boss's time, and is paid before the banner says so.
        if (contents == GameContentsEnum.PalaceCellar)
        {
            PalaceCellarManager.Instance.End(clear: false);
        }

        Banner.Initialize(
            IDungeonBanner.FailTitle, group.HideBossMonster, () => Settle(contents), overlay: false);

        static void Settle(GameContentsEnum contents)
        {
            switch (contents)
            {
                case GameContentsEnum.Delve:
                    DelveDungeonManager.Instance.KillBossMonster(clear: false);
                    break;
                case GameContentsEnum.PalaceCellar:
                    PalaceCellarManager.Instance.Finish(clear: false);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(contents), contents, null);
            }
        }
    }

    private static void DelveDungeonMonsterDie(MonsterManager group)
    {
        var at = group.Position + Middle;
        DropKill(group, at, DelvePasses);
        var fight = group.Fight;
        group.UpdateDieEvent();
        if (fight is not null)
        {
            fight.Stop();
            GameDatabase.Instance.StopCharacterMove(true);
            DelveDungeonManager.Instance.WinBoss();
            Banner.Initialize(
                IDungeonBanner.ClearTitle,
                before: null,
                () => DelveDungeonManager.Instance.KillBossMonster(clear: true),
                overlay: false);
        }
        else
        {
            ManagerController.Instance.gameManager.MoveContentsTileMap(GameContentsEnum.Delve);
        }

        var kind = Util.GetPercentage(DelveItemKinds) == 0 ? ItemType.Axe : ItemType.Ring;
        var item = ItemConstants.GetDropItem(kind, group.distance);
        if (Util.GetPercentageChance(item.rate))
        {
            MonsterDropItemManager.DropItem(item, at);
        }
    }

    // Each kill goes into the pot as well as onto the field.
    private static void DelveExploreMonsterDie(MonsterManager group)
    {
        var at = group.Position + Middle;
        var explore = DelveExploreManager.Instance;
        var (gold, stones) = KillValue(group);
        explore.AddRewardCurrency(CurrencyDataType.Gold, gold * ExplorePasses);
        if (stones is { } amount)
        {
            explore.AddRewardCurrency(CurrencyDataType.ItemStone, amount * ExplorePasses);
        }

        explore.KilledMonster(at);
        Drop(gold, stones, at, ExplorePasses);
        group.UpdateDieEvent();
        ManagerController.Instance.gameManager.MoveContentsTileMap(GameContentsEnum.DelveExplore);
    }

    // Each kill adds five times its worth to the run's totals, and drops as much on the field.
    private static void PalaceCellarMonsterDie(MonsterManager group)
    {
        var at = group.Position + Middle;
        var cellar = PalaceCellarManager.Instance;
        var (gold, stones) = KillValue(group);
        cellar.AddKillReward(gold * CellarPasses, (stones ?? 0) * CellarPasses);
        cellar.KilledMonster(at);
        Drop(gold, stones, at, CellarPasses);
        var fight = group.Fight;
        group.UpdateDieEvent();
        if (fight is null)
        {
            ManagerController.Instance.gameManager.MoveContentsTileMap(GameContentsEnum.PalaceCellar);
            return;
        }

        fight.Stop();
        GameDatabase.Instance.StopCharacterMove(true);
        cellar.KillBoss(at);
        cellar.End(clear: true);
        Banner.Initialize(IDungeonBanner.ClearTitle, null, () => cellar.Finish(true), overlay: false);
    }

    private static void HiddenPalaceCellarMonsterDie(MonsterManager group)
    {
        var cellar = PalaceCellarManager.Instance;
        GameDatabase.Instance.StopCharacterMove(true);
        var fight = group.Fight;
        group.UpdateDieEvent();
        fight?.Stop();
        cellar.FinishHiddenPalaceCellarDungeon();
        cellar.End(clear: true);
        Banner.Initialize(IDungeonBanner.ClearTitle, null, () => cellar.Finish(true), overlay: false);
    }

    /// <summary>The kill's gold, and its item stones if the stone chance hits, each as one drop of several kills.</summary>
    private static void DropKill(MonsterManager group, Point at, ulong times)
    {
        var (gold, stones) = KillValue(group);
        Drop(gold, stones, at, times);
    }

    private static void Drop(ulong gold, ulong? stones, Point at, ulong times)
    {
        MonsterDropItemManager.DropGold(gold * times, at);
        if (stones is { } amount)
        {
            MonsterDropItemManager.DropItemStone(amount * times, at);
        }
    }

    /// <summary>The gold of a kill, and its item stones when the stone chance hits.</summary>
    private static (ulong Gold, ulong? Stones) KillValue(MonsterManager group)
    {
        var gold = DataController.Instance.GetMonsterKillGold(group.distance);
        if (!Util.GetPercentageChance(DataController.Instance.GetItemStoneChance()))
        {
            return (gold, null);
        }

        var buff = ManagerController.Instance.buffManager.GetBuffPercentage(BuffDataType.EarningItemStoneAmount);
        return (gold, DataController.GetItemStoneAmount(group.distance, buff, maxValue: false));
    }
}
