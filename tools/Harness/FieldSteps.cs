namespace Kelvanto.Harness;

/// <summary>Steps on the main field, and shortcuts to a state that would take days to play to.</summary>
public static class FieldSteps
{
    /// <summary>Open sky, whatever the display shows.</summary>
    private static readonly Vector2 TapPoint = new(560, 600);

    public static void TapField(this Play game) => game.Screen.Click(TapPoint);

    /// <summary>Whether a tap would reach the field, with no popup, tutorial card or other screen in the way.</summary>
    public static bool IsFieldInReach(this Play game) => game.World.Ui.HitTest(TapPoint) is { Name: "Field" };

    public static void TapFieldUntil(this Play game, ulong distance) =>
        game.TapFieldUntil(() => game.Distance >= distance);

    /// <summary>Taps five times a second.</summary>
    public static void TapFieldUntil(this Play game, Func<bool> condition, double timeout = 120)
    {
        var frame = 0;
        game.WaitUntil(
            () =>
            {
                var isDone = condition();
                if (!isDone && frame++ % 10 == 0)
                {
                    game.World.Input.PointerDown(TapPoint);
                    game.World.Input.PointerUp(TapPoint);
                }

                return isDone;
            },
            timeout,
            "what the taps were for");
    }

    /// <summary>Closes the game and opens it again somewhere else on the road.</summary>
    public static void RestartAt(this Play game, ulong distance) =>
        game.Restart(() => game.Operator.Update(game.UserPath, nameof(FirestoreUserFormat.Distance), distance));

    public static void Raise(this Play game, GoldPowerUpType type, ulong levels) =>
        game.Managers.playerManager.PowerLevelUp(type, levels);

    public static void Meet(this Play game, params IEnumerable<FriendsType> friends)
    {
        foreach (var friend in friends)
        {
            game.Managers.friendsManager.AddNewFriend(friend);
        }
    }

    /// <summary>
    /// Opens every skill, by the top level of critical chance and a companion of each kind, and learns each one.
    /// </summary>
    public static void LearnEverySkill(this Play game)
    {
        game.Raise(GoldPowerUpType.CriticalChanceLevel, GoldPowerUpLevel.MaxLevel[GoldPowerUpType.CriticalChanceLevel]);
        game.Meet(System.Enum.GetValues<FriendsType>());
        foreach (var skill in System.Enum.GetValues<SkillType>())
        {
            game.Managers.skillManager.LevelUp(skill, 1);
        }
    }

    /// <summary>Some way down the road, with companions and skills, and just short of the berserkers.</summary>
    public static void BecomeVeteran(this Play game, ulong distance)
    {
        game.Raise(GoldPowerUpType.AttackLevel, distance * 20);
        game.Raise(GoldPowerUpType.CriticalChanceLevel, 995);
        game.Meet(System.Enum.GetValues<FriendsType>().Where((_, index) => index % 5 == 1));
        foreach (var skill in System.Enum.GetValues<SkillType>())
        {
            game.Managers.skillManager.LevelUp(skill, 1);
        }

        game.RestartAt(distance);
    }

    public static IEnumerable<T> OnField<T>(this Play game) => game.World.Scenes.Everything().OfType<T>();
}
