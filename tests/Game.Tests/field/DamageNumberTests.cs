using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Field;

public sealed class DamageNumberTests
{
    [Fact]
    public void In_a_full_fast_fight_each_number_stays_clear_of_the_others_and_of_the_bars()
    {
        using var game = Play.AsNewGuest(seed: 7);
        game.Meet(System.Enum.GetValues<FriendsType>().Where(type => type >= FriendsType.Slime));
        game.Raise(GoldPowerUpType.SummonLevel, 20);
        game.Raise(GoldPowerUpType.SpeedLevel, 500);
        game.RestartAt(8601);
        game.Managers.buffManager.AddBuff(BuffDataType.Speed, 2000);
        var until = game.World.Time.Now + 12;
        var covered = new List<string>();
        var most = 0;

        game.TapFieldUntil(() =>
        {
            var numbers = game.OnField<TextPrefab>().Where(text => text.IsActive).ToArray();
            var bars = game.OnField<MonsterContext>().Where(bar => bar.IsActive).Select(bar => bar.Bounds).ToArray();
            most = Math.Max(most, numbers.Length);
            covered.AddRange(numbers.SelectMany((number, index) => numbers.Skip(index + 1)
                .Where(other => other.Bounds.Overlaps(number.Bounds))
                .Select(other => $"{number.Text} and {other.Text} at {game.World.Time.Now:0.00}")));
            covered.AddRange(numbers.Where(number => bars.Any(bar => bar.Overlaps(number.Bounds)))
                .Select(number => $"{number.Text} on a bar at {game.World.Time.Now:0.00}"));
            return game.World.Time.Now > until;
        });

        Assert.InRange(most, 8, ObjectPoolingManager.MaxDamageTexts);
        Assert.Empty(covered);
    }
}
