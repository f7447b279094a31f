namespace Kelvanto.Bench;

/// <summary>What a player has bought and claimed, and what is left to pay with.</summary>
/// <param name="Goods">Every level and every count of claims, as text that can be compared.</param>
/// <param name="Ruby">The ruby balance. Gold has none here, because it changes with every coin.</param>
/// <param name="Sapphire">The sapphire balance.</param>
public sealed record Holdings(string Goods, ulong Ruby, ulong Sapphire)
{
    public static Holdings Of(Play game)
    {
        var player = game.Managers.playerManager;
        var wallet = game.Managers.currencyManager;
        string[] goods =
        [
            Each<GoldPowerUpType>(player.GetPowerUpLevel),
            Each<RubyPowerUpType>(player.GetPowerUpLevel),
            Each<CostumeType>(player.GetPowerUpLevel),
            Each<MainQuestType>(game.Get<QuestController>().GetCompleteValue),
        ];
        return new Holdings(
            string.Join(" / ", goods),
            wallet.GetValue(CurrencyDataType.Ruby),
            wallet.GetValue(CurrencyDataType.Sapphire));
    }

    private static string Each<TKind>(Func<TKind, ulong> countOf)
        where TKind : struct, System.Enum => string.Join(' ', System.Enum.GetValues<TKind>().Select(countOf));
}
