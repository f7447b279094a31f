namespace Kelvanto.Data;

/// <summary>
/// The copies that reaching a draw level gives, the same for every kind: three of one item, better at each level.
/// </summary>
public sealed record ItemDrawReward(ulong Level, ItemGradeType GradeType, ItemGradeIndexType Index, ulong Count)
{
    public const ulong FirstLevel = 2;

    private const ulong Copies = 3;

    /// <summary>The rewards of draw levels 2 to 8, in order.</summary>
    public static IReadOnlyList<ItemDrawReward> All { get; } =
    [
        new(2, ItemGradeType.Grade3, ItemGradeIndexType.Index2, Copies),
        new(3, ItemGradeType.Grade4, ItemGradeIndexType.Index2, Copies),
        new(4, ItemGradeType.Grade5, ItemGradeIndexType.Index2, Copies),
        new(5, ItemGradeType.Grade6, ItemGradeIndexType.Index0, Copies),
        new(6, ItemGradeType.Grade6, ItemGradeIndexType.Index2, Copies),
        new(7, ItemGradeType.Grade6, ItemGradeIndexType.Index3, Copies),
        new(8, ItemGradeType.Grade6, ItemGradeIndexType.Index4, Copies),
    ];

    /// <summary>The item that the reward names.</summary>
    public int ItemIndex => ItemConstants.GetItemIndex(GradeType, Index);

    /// <summary>The reward of a draw level, or null for a level without one.</summary>
    public static ItemDrawReward? At(ulong level) => All.FirstOrDefault(reward => reward.Level == level);
}
