namespace Kelvanto.Game;

/// <summary>The kinds of body that meet on the field.</summary>
public static class FieldTag
{
    /// <summary>Runners, companions and their projectiles.</summary>
    public const string Ally = nameof(Ally);

    public const string Enemy = nameof(Enemy);
    public const string MonsterAttack = nameof(MonsterAttack);
    public const string OutOfScreen = nameof(OutOfScreen);
}
