using Blipdash.Desktop;

namespace Kelvanto.Bench;

/// <summary>The heaviest main field: the most, fastest and strongest runners, and every companion.</summary>
internal static class BusyField
{
    /// <summary>The panel's step goes 1, 10, 100, 500, 1,000.</summary>
    public const int PressesToLargestStep = 4;

    /// <summary>As often as the game takes a tap.</summary>
    public const int MillisecondsBetweenTaps = 20;

    /// <summary>Before a boss, whom the player declines, so that the monsters and the theme stay the same.</summary>
    private const ulong Distance = 1500;

    private static readonly GoldPowerUpType[] Maxed =
        [GoldPowerUpType.SummonLevel, GoldPowerUpType.SpeedLevel, GoldPowerUpType.AttackLevel];

    public static Vector2 TapPoint => new(560, 600);

    /// <summary>A player who owns all that, and has just come onto the field.</summary>
    public static Play Enter(SystemFonts fonts, DateTimeOffset? start = null)
    {
        var device = new Device { AppVersion = typeof(Renderer).Assembly.GetName().Version!.ToString(3) };
        var game = Play.AsNewGuest(new PlayOptions { Font = fonts, Start = start, Device = device });
        game.Meet(System.Enum.GetValues<FriendsType>().Where(type => type >= FriendsType.Slime));
        foreach (var type in Maxed)
        {
            game.Raise(type, GoldPowerUpLevel.MaxLevel[type] - 1);
        }

        var automatic = RubyPowerUpType.AutoSummonBlipdashner;
        game.Managers.playerManager.PowerLevelUp(automatic, RubyPowerUpLevel.MaxLevel[automatic] - 1);
        game.World.Preferences.SetBool(GameManager.AutoBossTryKey, false);
        game.RestartAt(Distance);
        return game;
    }

    public static void OpenPowerUps(Play game)
    {
        game.OpenPanel<UIPowerUpViewModel>();
        for (var press = 0; press < PressesToLargestStep; press++)
        {
            game.Screen.Press("PowerUp/Unit");
        }
    }
}
