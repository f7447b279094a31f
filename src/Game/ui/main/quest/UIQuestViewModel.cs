/*
 * Holds the three quest lists that the view shows and keeps them current while the panel is open.
 * Enabling reads them all and then subscribes to the quest controller; each event refreshes the
 * one list it concerns, until disabling unsubscribes.
 */
namespace Kelvanto.MainScene;

/// <summary>The panel where quests are followed and claimed; the quest controller stores each claim as it pays it.</summary>
public sealed class UIQuestViewModel() : BottomPanel("Quest")
{
    public QuestList Daily { get; } = QuestList.Of<DailyQuestType>(QuestType.DailyQuest);

    public QuestList Main { get; } = QuestList.Of<MainQuestType>(QuestType.MainQuest);

    public QuestList Achievements { get; } = QuestList.Of<AchievementType>(QuestType.Achievement);

    internal override PanelShell CreateView() => new UIQuestView(this);

    /// <summary>
    /// Changes made while the panel was closed raised no call here, so every list is read afresh.
    /// </summary>
    protected override void OnEnabled()
    {
        Daily.UpdateData();
        Main.UpdateData();
        Achievements.UpdateData();
        QuestController.Instance.AddValueChangedEvent(OnUpdateQuestDataChanged);
    }

    protected override void OnDisabled() => QuestController.Instance.DelValueChangedEvent(OnUpdateQuestDataChanged);

    /// <summary>
    /// A type that is neither daily nor main refreshes the achievements.
    /// </summary>
    private void OnUpdateQuestDataChanged(QuestType type)
    {
        var changed = type switch
        {
            QuestType.DailyQuest => Daily,
            QuestType.MainQuest => Main,
            _ => Achievements,
        };
        changed.UpdateData();
    }
}
