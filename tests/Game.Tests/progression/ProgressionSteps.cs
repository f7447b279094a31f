namespace Kelvanto.Tests.Progression;

/// <summary>Steps that put a player at some point of the game without playing up to it.</summary>
internal static class ProgressionSteps
{
    /// <summary>A little longer than a manager holds a change back.</summary>
    public const double SaveDelay = Constants.COMMIT_SCHEDULER_TIMER + 0.1;

    public static ulong Balance(this Play game, CurrencyDataType type) => game.Managers.currencyManager.GetValue(type);

    public static ulong Buff(this Play game, BuffDataType type) => game.Managers.buffManager.GetBuffPercentage(type);

    /// <summary>Gives the player this much, saved, and then spends the price as a panel would.</summary>
    public static void Buy(this Play game, CurrencyDataType type, ulong price, ulong outOf)
    {
        var currencies = game.Managers.currencyManager;
        currencies.PlusCurrency(type, outOf, "Test");
        currencies.Save();
        Assert.True(type == CurrencyDataType.Gold
            ? currencies.MinusGold(price)
            : currencies.MinusCurrency(type, price, "Test"));
    }

    /// <summary>Lets the debounced saves fire, then ends the process without a last save and starts it again.</summary>
    public static void WaitForSaveAndCrash(this Play game)
    {
        game.Wait(SaveDelay);

        // Real seconds would have been enough for the preferences; simulated ones outrun the disk.
        game.World.Preferences.Flush();
        game.KillAndRestart();
    }

    public static void JumpTo(this Play game, ulong distance)
    {
        var player = game.Managers.playerManager;
        player.playerData.SetData(PlayerDataType.Distance, distance);
        player.changedDistance = distance;
    }

    /// <summary>Builds the buffs as the start of a play does, with the companions on a field for tests.</summary>
    public static NotingField StartPlay(this Play game)
    {
        var field = new NotingField();
        game.Managers.buffManager.StartBuffs();
        game.Managers.friendsManager.StartGame(field);
        game.Managers.skillManager.ResetSkillStatus();
        return field;
    }

    /// <summary>Restarts the game with a companion that has exactly these abilities.</summary>
    public static void RestartWithFriend(
        this Play game, FriendsType type, ulong level, params FirestoreFriendAbility[] abilities) =>
        game.Restart(() => game.Operator.Set($"{game.UserPath}/Friends/{type}", new FirestoreFriend(type)
        {
            Level = level,
            Ability = abilities.Index().ToDictionary(slot => slot.Index.ToString(), slot => slot.Item),
        }));
}
