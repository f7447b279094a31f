/*
 * Defines what each costume costs and gives, and keeps which one is worn. Levels live in the base
 * class and are loaded from the player's document, while the worn costume and the random setting
 * are kept in the local preferences. The static methods work out prices, values and texts for any
 * level passed in, and the instance methods apply them to the current level.
 */
namespace Kelvanto.Data;

/// <summary>The costumes, bought with sapphires. Each one with a level gives its buff, worn or not.</summary>
public sealed class CostumeLevel() : PowerUpLevels<CostumeType>(FirestoreUserDocType.CostumePowerUpLevel, MaxLevel)
{
    private const string CostumeKey = "Costume";
    private const string RandomCostumeKey = "IsRandomCostume";
    private const ulong TopLevel = 10;
    /// <summary>
    /// Added to the first price for each level already held: Tyrano costs 500 at level 0 and 500 +
    /// 3 * 100 = 800 at level 3.
    /// </summary>
    private const ulong PriceStep = 100;

#pragma warning disable format
    /// <summary>
    /// A kind needs a row here to have a price, value, text or buff. It must stay above MaxLevel,
    /// which is built from its keys, because static initializers run in the order they are written.
    /// </summary>
    private static readonly Dictionary<CostumeType, Costume> Costumes = new()
    {
        //                              price percent a level
        [CostumeType.Blipdashner] = new(100,  50, BuffDataType.AttackValue),
        [CostumeType.BatMan] =      new(100,  20, BuffDataType.EarningGold),
        [CostumeType.Zombie] =      new(100,  10, BuffDataType.CriticalValue),
        [CostumeType.Tyrano] =      new(500,  50, BuffDataType.AttackValue),
        [CostumeType.RedKnight] =   new(500,  20, BuffDataType.EarningGold),
        [CostumeType.Shark] =       new(500,  10, BuffDataType.CriticalValue),
    };
#pragma warning restore format

    public static IReadOnlyDictionary<CostumeType, ulong> MaxLevel { get; } =
        Costumes.Keys.ToDictionary(kind => kind, _ => TopLevel);

    public CostumeType selectedCostume { get; private set; }

    public bool isRandomCostume { get; private set; }

    private static Preferences Preferences => World.Current.Preferences;

    /// <summary>The sapphires that it costs to leave a level.</summary>
    public static ulong GetLevelUpPrice(CostumeType kind, ulong level) =>
        Costumes.TryGetValue(kind, out var costume) ? costume.FirstPrice + (PriceStep * level) : 0;

    /// <summary>
    /// Grows in a straight line from zero: Tyrano at level 3 gives 50 * 3 = 150 percent.
    /// </summary>
    public static ulong GetPowerUpValue(CostumeType kind, ulong level) =>
        Costumes.TryGetValue(kind, out var costume) ? costume.PercentPerLevel * level : 0;

    public static string GetValueString(CostumeType kind, ulong level) =>
        Costumes.ContainsKey(kind) ? $"+{GetPowerUpValue(kind, level)}%" : "";

    public static string GetTitleLanguage(CostumeType kind) => Text(UIViewLanguageType.CostumeBlipdashner, kind);

    public static string GetAbilityLanguage(CostumeType kind) =>
        Text(UIViewLanguageType.CostumeBlipdashnerAbility, kind);

    public void Initialize(FirestoreCostumePowerUp stored)
    {
        isRandomCostume = Preferences.GetBool(RandomCostumeKey);
        var worn = (CostumeType)Preferences.GetUInt64(CostumeKey);
        // A saved number that matches no costume falls back to Blipdashner. A missing level does
        // not matter here.
        selectedCostume = Costumes.ContainsKey(worn) ? worn : CostumeType.Blipdashner;
        Load(
            (CostumeType.Blipdashner, stored.BlipdashnerLevel),
            (CostumeType.BatMan, stored.BatManLevel),
            (CostumeType.Zombie, stored.ZombieLevel),
            (CostumeType.Tyrano, stored.TyranoLevel),
            (CostumeType.RedKnight, stored.RedKnightLevel),
            (CostumeType.Shark, stored.SharkLevel));
    }

    public override ulong GetValue(CostumeType kind) => GetPowerUpValue(kind, GetLevel(kind));

    public bool IsOpened(CostumeType kind) => GetLevel(kind) > 0;

    /// <summary>
    /// Saves the choice at once and raises the change for the costume put on, not for the one taken
    /// off. It does not look at IsOpened, so that check is the caller's.
    /// </summary>
    public void SetCostume(CostumeType kind)
    {
        selectedCostume = kind;
        Preferences.SetUInt64(CostumeKey, (ulong)kind);
        RaiseValueChanged(kind);
    }

    public void SetRandomCostume(bool enable)
    {
        isRandomCostume = enable;
        Preferences.SetBool(RandomCostumeKey, enable);
    }

    /// <summary>The buff that the costume gives at its current level, worn or not; none for an unknown kind.</summary>
    public (BuffDataType Buff, ulong Value)? BuffOf(CostumeType kind) =>
        Costumes.TryGetValue(kind, out var costume) ? (costume.Buff, GetValue(kind)) : null;

    /// <summary>
    /// Must give the names that the stored document uses, since Fields writes under them: Zombie
    /// becomes ZombieLevel.
    /// </summary>
    protected override string FieldName(CostumeType kind) => $"{kind}Level";

    /// <summary>
    /// Finds the text by offset, so the costume texts must follow one another in the order of
    /// CostumeType: Zombie, number 2, is the second entry after the first.
    /// </summary>
    private static string Text(UIViewLanguageType first, CostumeType kind) =>
        Costumes.ContainsKey(kind) ? (first + (int)kind).Text() : "";

    private sealed record Costume(ulong FirstPrice, ulong PercentPerLevel, BuffDataType Buff);
}
