namespace Kelvanto.Popups;

/// <summary>
/// The cellar's path: a row for each level, five to a page, paying soul stones once it is cleared. Rows are claimed
/// strictly in order.
/// </summary>
public sealed class PopupPalaceCellarDungeonPath : Popup
{
    public const int RowsOnPage = 5;

    private readonly Bindable<ulong> distanceIndex = new(0);
    private readonly Bindable<int> claims = new(0);

    public Source<ulong> DistanceIndex => distanceIndex;

    /// <summary>Counts the claims, so that the rows look again.</summary>
    public Source<int> Claims => claims;

    private static CellarRuns Runs => PalaceCellarManager.Instance.Runs;

    /// <summary>The row of a page's place, from the first level.</summary>
    public static ulong RowAt(ulong page, int index) => (ulong)index + (RowsOnPage * page);

    public static PathRowState StateOf(ulong row) => Runs.PathState(row);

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
        if (Runs.ClaimPath(RowAt(distanceIndex.Value, index)))
        {
            claims.Set(claims.Value + 1);
        }
    }

    protected override Widget CreateView() => new PopupPalaceCellarDungeonPathView(this);
}
