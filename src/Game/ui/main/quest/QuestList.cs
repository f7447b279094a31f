/*
 * Makes one QuestItem for each value of a quest enum and sums up their readiness in a single
 * notification flag, which changes when UpdateData runs.
 */
namespace Kelvanto.MainScene;

/// <summary>The quests of one tab, and whether any of them can be claimed.</summary>
public sealed class QuestList
{
    private readonly QuestItem[] items;
    private readonly Bindable<bool> notification = new(false);

    private QuestList(QuestItem[] items) => this.items = items;

    public IReadOnlyList<QuestItem> Items => items;

    public Source<bool> Notification => notification;

    public static QuestList Of<TKind>(QuestType family)
        where TKind : struct, System.Enum =>
        new([.. System.Enum.GetValues<TKind>().Select(kind => QuestItem.Of(family, kind))]);

    public void UpdateData()
    {
        Array.ForEach(items, static item => item.UpdateData());
        // Must follow the item updates, since it reads the progress they have just published.
        notification.Set(Array.Exists(items, static item => item.Progress.Value.IsReady));
    }
}
