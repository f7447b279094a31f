namespace Kelvanto.Profiles;

/// <summary>
/// A player who has reached the dungeons, as a profile for the real program. A strong one has a veteran's save with
/// the runners' attack, critical damage, number and speed at their top, every ruby power-up and costume too, and the
/// best sword, axe and ring worn at their top level, so that a palace cellar level falls within its time. A plain one
/// is a new player with only the distance and the delve record, whose runners leave the dungeons' monsters standing.
/// </summary>
internal sealed class DungeonProfile(ulong distance, ulong depth, bool isStrong)
{
    public const ulong DefaultDistance = 3_000;
    public const ulong DefaultDepth = 4_500;

    private static readonly GoldPowerUpType[] Raised =
    [
        GoldPowerUpType.AttackLevel,
        GoldPowerUpType.CriticalDamageLevel,
        GoldPowerUpType.SummonLevel,
        GoldPowerUpType.SpeedLevel,
    ];

    /// <summary>Plays the save into being without a window, and copies it out as a profile. Returns a summary.</summary>
    public string WriteTo(string folder)
    {
        // Saved a moment ago, so that no welcome for the time away covers the field.
        using var game = Play.AsNewGuest(new PlayOptions { Start = DateTimeOffset.UtcNow.AddSeconds(-20) });
        if (isStrong)
        {
            Strengthen(game);
        }
        else
        {
            game.RestartAt(distance);
            game.RestartAtDepth(depth);
        }

        // The road's bosses wait to be called, so that none of them holds the stage when a dungeon is entered.
        game.World.Preferences.SetBool(GameManager.AutoBossTryKey, false);
        var summary = Describe(game);
        game.Quit();
        game.CopyProfileTo(folder);
        return summary;
    }

    private void Strengthen(Play game)
    {
        new VeteranSave(distance) { DelveDepth = depth }.MakeOn(game);
        var player = game.Managers.playerManager;
        foreach (var type in Raised)
        {
            game.Raise(type, GoldPowerUpLevel.MaxLevel[type] - player.GetPowerUpLevel(type));
        }

        foreach (var (type, top) in RubyPowerUpLevel.MaxLevel)
        {
            player.PowerLevelUp(type, top - player.GetPowerUpLevel(type));
        }

        foreach (var (type, top) in CostumeLevel.MaxLevel)
        {
            player.PowerLevelUp(type, top - player.GetPowerUpLevel(type));
        }

        WearTheBest(game.Managers.itemManager);
    }

    private static void WearTheBest(ItemManager items)
    {
        const int best = Constants.ITEM_COUNT - 1;
        foreach (var type in System.Enum.GetValues<ItemType>())
        {
            items.AddItem(type, best, 1);
            while (items.GetLevel(type, best) < ItemConstants.MaxLevel)
            {
                items.LevelUpItem(type, best);
            }

            items.EquipItem(type, best);
        }
    }

    private static string Describe(Play game)
    {
        var blow = DataController.Instance.GetBlipdashnerCriticalDamage();
        var firstInCellar = Util.GetMonsterHP(PalaceCellarManager.LevelLength + GameContents.PalaceCellarHpAddDistance);
        return $"critical blow {blow}, first cellar monster {firstInCellar} hit points; {game.Distance} m, "
            + $"delve {game.Database.delveDistance} m";
    }
}
