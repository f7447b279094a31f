namespace Kelvanto.Game;

/// <summary>One row of a theme's monster table.</summary>
/// <param name="Art">The path of its drawing.</param>
/// <param name="SpawnDistance">The least distance at which it is met; for a boss, the distance that it guards.</param>
/// <param name="Scale">Its size against the drawing's.</param>
/// <param name="Hue">Degrees by which the drawing's colours are turned.</param>
/// <param name="Crown">Whether it wears a crown.</param>
/// <param name="Armour">Whether it wears armour.</param>
public sealed record MonsterVariant(
    string Art, ulong SpawnDistance = 0, float Scale = 1, int Hue = 0, bool Crown = false, bool Armour = false)
{
    /// <summary>As a boss: whether it guards the end of its theme, and is tougher for it.</summary>
    public bool isStageBoss => SpawnDistance > 0 && TilemapConstants.IsMapChange(SpawnDistance);

    /// <summary>Whether it strikes back. The first monsters of each theme, chests and the damage check don't.</summary>
    public bool isAttackable => SpawnDistance > 0;
}
