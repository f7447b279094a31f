namespace Kelvanto.Game;

/// <summary>How a grade-6 companion fights.</summary>
/// <param name="Sound">Played with each attack.</param>
/// <param name="Lead">Pixels by which it is drawn ahead of its place, so that all seven can be seen at once.</param>
/// <param name="Slash">The colour of its swing, if it fights hand to hand.</param>
/// <param name="Missile">What it throws, if it doesn't.</param>
internal sealed record Grade6Style(AudioEffectType? Sound, float Lead, Color? Slash = null, Missile? Missile = null)
{
    public static Grade6Style Of(FriendsType kind) => kind switch
    {
        FriendsType.Dwarf => new(AudioEffectType.DwarfAttack, 45, Theme.Gold),
        FriendsType.GrimReaper => new(AudioEffectType.GrimReaperAttack, 25, Theme.Purple),
        FriendsType.Babarian => new(AudioEffectType.BabarianAttack, -15, Theme.Sky),
        FriendsType.DevilBerserker => new(AudioEffectType.BerserkerAttack, -60, Theme.Red),
        FriendsType.GoblinBomber => new(null, 10, Missile: new(new(63, -63), ArcSpeed: 4.5f, ArcHeight: 1)),
        FriendsType.SkeletonDragon =>
            new(AudioEffectType.DragonAttack, -55, Missile: new(new(112, -150), ArcSpeed: 3, ArcHeight: 0.1f)),
        FriendsType.OldLady => new(AudioEffectType.OldLadyAttack, 90, Missile: new(new(37, -73))),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a companion of grade 6."),
    };
}
