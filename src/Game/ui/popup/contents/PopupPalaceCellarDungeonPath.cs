namespace Kelvanto.Popups;

/// <summary>
/// The cellar's path: a row for each level, five to a page, paying soul stones once it is cleared. Rows are claimed
/// strictly in order.
/// </summary>
public sealed class PopupPalaceCellarDungeonPath : Popup
{
    public const int RowsOnPage = 5;
    private const ulong StonesPerRow = 75;

    private readonly Bindable<ulong> distanceIndex = new(0);
    private readonly Bindable<int> claims = new(0);

    public Source<ulong> DistanceIndex => distanceIndex;

    /// <summary>Counts the claims, so that the rows look again.</summary>
    public Source<int> Claims => claims;

    private static PalaceCellarData Data => PalaceCellarManager.Data;

    /// <summary>The row of a page's place, from the first level.</summary>
    public static ulong RowAt(ulong page, int index) => (ulong)index + (RowsOnPage * page);

    public static ulong LevelOf(ulong row) => PalaceCellarManager.LevelLength * (row + 1);

    /// <summary>The soul stones of a row: 25 × (2 + 3 + 4) × (row + 1) / 3.</summary>
    public static ulong RewardOf(ulong row) => StonesPerRow * (row + 1);

    public static PathRowState StateOf(ulong row)
    {
        if (LevelOf(row) >= (Data.Completed * PalaceCellarManager.LevelLength) + PalaceCellarManager.LevelLength)
        {
            return PathRowState.Locked;
        }

        return row < Data.NormalReward ? PathRowState.Claimed
            : row == Data.NormalReward ? PathRowState.Claimable
            : PathRowState.Locked;
    }

    public void Initialization(ulong page) => distanceIndex.Set(page);

    public void ClickNext()
    {
        if (distanceIndex.Value < GameContents.PalaceCellarMaxDistanceIndex)
        {
            distanceIndex.Set(distanceIndex.Value + 1);
        }
    }

    public void ClickPrevious()
    {
        if (distanceIndex.Value > 0)
        {
            distanceIndex.Set(distanceIndex.Value - 1);
        }
    }

    public void ClickNormalPath(int index)
    {
        var row = RowAt(distanceIndex.Value, index);
        if (StateOf(row) == PathRowState.Claimable)
        {
            PalaceCellarManager.Instance.RewardNormalPath(RewardOf(row));
            claims.Set(claims.Value + 1);
        }
    }

    protected override Widget CreateView() => new PopupPalaceCellarDungeonPathView(this);
}

/// <summary>Where a row of the path stands.</summary>
public enum PathRowState
{
    Locked,
    Claimable,
    Claimed,
}
