namespace Kelvanto.Manager;

/// <summary>
/// The gold that the field's ad offer is worth: ten minutes of kills at the distance reached, priced as the offer is
/// made. The offer's button shows it and the ad's payment pays it, so what is paid is what was shown, however far the
/// player has run meanwhile.
/// </summary>
public sealed class GoldOffer(DataController formulas, PlayerManager player)
{
    /// <summary>The minutes of kills that an offer is worth.</summary>
    public const int Minutes = 10;

    private readonly Bindable<BigInteger> amount = new(0);

    /// <summary>The gold of the offer made last.</summary>
    public Source<BigInteger> Amount => amount;

    /// <summary>Prices a new offer at the distance reached now.</summary>
    public void Make()
    {
        var kills = OfflineReward.GetKillMonster(Minutes);
        var distance = player.GetPlayerData(PlayerDataType.Distance);
        amount.Set(formulas.GetOfflineMonsterKillGold(distance) * kills);
        LogController.Log(GameLogType.InGame, $"[InGameGoldReward] KillMonsterCount: {kills}, Gold: {amount.Value}");
    }
}
