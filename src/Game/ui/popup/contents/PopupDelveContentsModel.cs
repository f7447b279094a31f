namespace Kelvanto.Popups;

/// <summary>The delve explore entry: five depths already passed on each page, and the day's tries.</summary>
public sealed class PopupDelveContentsModel : Popup
{
    public const int DepthsOnPage = 5;
    public const ulong PageLength = 500;
    private const ulong DepthStep = 100;

    private readonly Bindable<ulong> currentDistance = new(PageLength);

    // The delve may go on behind the entry and pass a depth of the page, which opens then.
    private readonly Bindable<ulong> record = new(Record);
    private IDisposable? heard;

    /// <summary>The deepest depth on the page shown.</summary>
    public Source<ulong> CurrentDistance => currentDistance;

    public Source<string> DistanceText => currentDistance.Map(ContentsStripContext.DepthText);

    /// <summary>The day's tries left, followed as they are spent or filled up at midnight.</summary>
    public Source<string> RemainCountText => World.Current.Get<DungeonRecords>().TriesVersion.Map(_ => TriesText());

    private static ulong Record => GameDatabase.Instance.delveDistance;

    /// <summary>The depth of a button of the page shown.</summary>
    public ulong DepthAt(ulong page, int index) => page - ((DepthsOnPage - 1) * DepthStep) + ((ulong)index * DepthStep);

    /// <summary>Only depths above the record, already passed, may be chosen.</summary>
    public bool IsOpen(ulong depth) => depth < Record;

    /// <summary>Whether the depth of a button of the page shown may be chosen, followed as the record grows.</summary>
    public Source<bool> IsOpenAt(int index) =>
        currentDistance.Combine(record, (page, deepest) => DepthAt(page, index) < deepest);

    public void SetDistance(ulong distance) => currentDistance.Set(distance);

    public void ClickPrevious()
    {
        if (currentDistance.Value > PageLength)
        {
            currentDistance.Set(currentDistance.Value - PageLength);
        }
    }

    public void ClickNext()
    {
        if (currentDistance.Value < Record)
        {
            currentDistance.Set(currentDistance.Value + PageLength);
        }
    }

    public void ClickDelveExplore(int index)
    {
        var depth = DepthAt(currentDistance.Value, index);
        if (!IsOpen(depth))
        {
            return;
        }

        if (DelveExploreManager.delveDungeon.TryRemainCount == 0)
        {
            PopupManager.Instance.PopupTextNotification(UIViewLanguageType.PopupNoticeCompletedDailyContents.Text());
            return;
        }

        if (DelveExploreManager.Instance.Enter(depth, index))
        {
            Hide();
        }
    }

    protected override Widget CreateView() => new PopupDelveContentsView(this);

    protected override void OnEnabled()
    {
        heard = GameEventManager.Instance.Listen(() => record.Set(Record), GameEventType.MoveDelveDistance);
        record.Set(Record);
    }

    protected override void OnDisabled()
    {
        heard?.Dispose();
        heard = null;
    }

    private static string TriesText()
    {
        var tries = DelveExploreManager.delveDungeon.TryRemainCount;
        var color = tries > 0 ? Theme.Amber : Theme.Loss;
        return RichText.Colored(color, $"{tries}/{GameContents.DelveDailyTryCount}");
    }
}
