namespace Kelvanto.Gallery;

/// <summary>The field in play: a new player's, each champion's, and the busiest, in thousands and trillions.</summary>
public sealed class FieldAlbum : Album
{
    public override string Name => "field";

    public override IReadOnlyList<string> Languages => ["en"];

    public override void Shoot(Studio studio)
    {
        ShootFirstSteps(studio);
        ShootChampions(studio);
        ShootFullField(studio);
    }

    private static void ShootFirstSteps(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        game.Raise(GoldPowerUpType.SummonLevel, 3);
        game.TapFieldUntil(() => game.OnField<TextPrefab>().Any());
        studio.Snap(game, "first-hit", settle: 0.16);
        game.TapFieldUntil(distance: 3);
        studio.Snap(game, "first-coins", settle: 0.2);
    }

    private static void ShootChampions(Studio studio)
    {
        for (var champion = FriendsType.Dwarf; champion <= FriendsType.GrimReaper; champion++)
        {
            using var game = Play.AsNewGuest(studio.Options);
            game.Meet(champion);
            game.RestartAt(501 + (500 * (ulong)(champion - FriendsType.Dwarf)));
            game.WaitUntil(() => game.OnField<FriendGrade6Prefab>().Any(unit => unit.attacking));
            studio.Snap(game, $"champion-{champion}", settle: 0.66);
        }
    }

    private static void ShootFullField(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        game.Meet(System.Enum.GetValues<FriendsType>().Where(type => type >= FriendsType.Slime));
        game.Raise(GoldPowerUpType.SummonLevel, 20);
        game.Raise(GoldPowerUpType.SpeedLevel, 500);
        game.RestartAt(8601);
        game.Managers.buffManager.AddBuff(BuffDataType.Speed, 2000);
        var until = game.World.Time.Now + 22;
        game.TapFieldUntil(() => game.World.Time.Now > until);
        studio.Snap(game, "full", settle: 0.06);

        // Numbers in trillions, critical ones among them, out over the crowd at once.
        game.Raise(GoldPowerUpType.AttackLevel, 900_000);
        game.Raise(GoldPowerUpType.CriticalChanceLevel, 500);
        until = game.World.Time.Now + 6;
        game.TapFieldUntil(() => game.World.Time.Now > until);
        studio.Snap(game, "full-strong", settle: 0.06);
    }
}
