namespace Kelvanto.Popups;

/// <summary>
/// The palace cellar's levels, five to a page: the next after the last cleared is open, and those before it. Each
/// is entered by the day's tries or a gold key, at the base chest chance.
/// </summary>
public sealed class PopupPalaceCellarDungeonModel : Popup
{
    public const int LevelsOnPage = 5;

    private readonly Bindable<ulong> distanceIndex = new(PalaceCellarManager.Data.GetCompletedIndex());

    public Source<ulong> DistanceIndex => distanceIndex;

    /// <summary>The day's tries left, followed as they are spent or filled up at midnight.</summary>
    public static Source<string> TryCountText =>
        World.Current.Get<DungeonRecords>().TriesVersion.Combine(
            PalaceCellarManager.Data.Version,
            (_, _) => $"{PalaceCellarManager.Data.TryRemainCount}/{GameContents.PalaceCellarDailyTryCount}");

    private static PalaceCellarManager Cellar => PalaceCellarManager.Instance;

    private static PalaceCellarData Data => PalaceCellarManager.Data;

    public static ulong LevelAt(ulong page, int index) =>
        ((ulong)index * PalaceCellarManager.LevelLength) + (page * PalaceCellarManager.LevelLength * LevelsOnPage)
        + PalaceCellarManager.LevelLength;

    public void ClickNext()
    {
        if (distanceIndex.Value < Data.Completed / LevelsOnPage
            && distanceIndex.Value < GameContents.PalaceCellarMaxDistanceIndex)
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

    public void ClickPath()
    {
        if (PopupManager.Instance.Open<PopupPalaceCellarDungeonPath>() is { } path)
        {
            path.Initialization(distanceIndex.Value);
            path.Show();
        }
    }

    public void ClickStart(int index)
    {
        new PalaceCellarEntry(Cellar, PopupManager.Instance).Enter(LevelAt(distanceIndex.Value, index), boost: null, Hide);
    }

    protected override Widget CreateView() => new PopupPalaceCellarDungeonView(this);
}
