using System.Text.Json;

namespace Kelvanto.Game;

/// <summary>The monsters of one theme, each list in the order of rising distance.</summary>
public sealed record MonsterTable(IReadOnlyList<MonsterVariant> Normal, IReadOnlyList<MonsterVariant> Bosses)
{
    public static IReadOnlyList<MonsterVariant> Chests { get; } =
        [new("monsters/special/NormalChest"), new("monsters/special/GoldChest")];

    public static MonsterVariant DPSCheck { get; } = new("monsters/special/DPSCheck");

    /// <summary>The palace cellar's hidden guard: the cellar's great beast, crowned, armoured and turned violet.</summary>
    public static MonsterVariant HiddenPalaceCellar { get; } =
        new("monsters/CellarBoss/kraken", SpawnDistance: 1, Scale: 1.1f, Hue: -60, Crown: true, Armour: true);

    /// <summary>The bosses that belong to no theme.</summary>
    public static MonsterTable Special { get; } = new([], [DPSCheck, HiddenPalaceCellar]);

    public static MonsterTable Load(ContentLibrary content, MainGameStageType theme)
    {
        var stored = JsonSerializer.Deserialize<MonsterTable>(content.ReadText($"tables/monsters/{theme}"))
            ?? throw new InvalidDataException($"The monster table of {theme} is empty.");
        return new MonsterTable([.. stored.Normal.Select(InTheme)], [.. stored.Bosses.Select(InTheme)]);

        MonsterVariant InTheme(MonsterVariant row) => row with { Art = $"monsters/{theme}/{row.Art}" };
    }

    public MonsterVariant PickNormal(ulong distance, RandomSource random) =>
        Normal[random.Range(0, CountReached(Normal, distance))];

    /// <summary>The boss that guards this very distance, or else any that has been met by then.</summary>
    public MonsterVariant PickBoss(ulong distance, RandomSource random) =>
        Bosses.FirstOrDefault(boss => boss.SpawnDistance == distance)
        ?? Bosses[random.Range(0, CountReached(Bosses, distance))];

    public MonsterVariant MapDungeonBoss(MainGameStageType stage, int bossNO)
    {
        var index = MonsterConstants.MapDungeonBossNo[stage][bossNO];
        return index == MonsterConstants.StageBoss ? Bosses.First(boss => boss.isStageBoss) : Bosses[index];
    }

    private static int CountReached(IReadOnlyList<MonsterVariant> variants, ulong distance)
    {
        var count = 0;
        while (count < variants.Count && variants[count].SpawnDistance <= distance)
        {
            count++;
        }

        return count;
    }
}
