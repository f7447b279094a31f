/*
 * Turns the model's three quest lists into the tabs of the panel, each a scrolling page of quest
 * rows that ends in a note. PanelShell builds the tabs and switches between them.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The daily quests, the main quests and the achievements.</summary>
internal sealed class UIQuestView(UIQuestViewModel model) : PanelShell(model, Icons.TabQuest, Quest)
{
    /// <summary>
    /// A tab's place here is its index in the panel; opening selects index 0, the daily quests.
    /// </summary>
    protected override PanelTab[] BuildTabs() =>
    [
        Tab("Daily", MediumButtonQuestDaily, Icons.Calendar, model.Daily, MediumButtonQuestDailyTitle),
        Tab("Main", MediumButtonQuestRepeat, Icons.Flag, model.Main, MediumButtonQuestRepeatTitle),
        Tab("Feats", MediumButtonQuestAchievements, Icons.Trophy, model.Achievements, MediumButtonQuestRepeatTitle),
    ];

    private static PanelTab Tab(
        string name, UIViewLanguageType caption, Sprite picture, QuestList quests, UIViewLanguageType note)
    {
        var page = ListOf(Section(quests.Items, () => new QuestRow()), Section([note], () => new NoteRow()));
        return new PanelTab(name, caption, picture, page) { HasDot = quests.Notification };
    }
}
