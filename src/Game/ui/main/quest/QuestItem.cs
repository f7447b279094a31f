/*
 * Models one quest for its row: fixed title, emblem and currency, and a progress source that
 * UpdateData fills from QuestController. The base class knows the kind as a plain Enum; the nested
 * Typed class keeps its real type for the controller's calls. Of is the way to make one. Until the
 * first UpdateData, Progress holds the default value.
 */
using System.Globalization;

namespace Kelvanto.MainScene;

/// <summary>The model of a quest's row.</summary>
public abstract class QuestItem(QuestType family, System.Enum kind)
{
    private readonly Bindable<QuestProgress> progress = new(default);

    public string Name => kind.ToString();

    public string Title =>
        LanguageController.Instance.GetQuestTitleLanguage(family, Convert.ToInt32(kind, CultureInfo.InvariantCulture));

    public (Sprite Picture, Color Color) Emblem => QuestEmblems.Of(kind);

    public bool IsDaily => family == QuestType.DailyQuest;

    public CurrencyDataType Currency =>
        family == QuestType.Achievement ? CurrencyDataType.Sapphire : CurrencyDataType.Ruby;

    public Source<QuestProgress> Progress => progress;

    public static QuestItem Of<TKind>(QuestType family, TKind kind)
        where TKind : struct, System.Enum => new Typed<TKind>(family, kind);

    public void UpdateData() => progress.Set(Read(QuestController.Instance));

    public abstract void ClickReward();

    protected abstract QuestProgress Read(QuestController quests);

    private sealed class Typed<TKind> : QuestItem
        where TKind : struct, System.Enum
    {
        private readonly TKind quest;
        private readonly DailyQuestType? daily;

        public Typed(QuestType family, TKind kind)
            : base(family, kind)
        {
            quest = kind;
            // Null unless TKind is DailyQuestType, which lets Read ask IsRewarded for daily quests
            // alone.
            daily = kind as DailyQuestType?;
        }

        public override void ClickReward() => QuestController.Instance.Reward(quest);

        protected override QuestProgress Read(QuestController quests)
        {
            var exp = quests.GetExp(quest);
            var target = quests.GetToCompleteValue(quest);
            // A quest that is not daily shows the pay for every target reached: exp 30 with target
            // 10 gives 3 payments, and exp 4 still shows 1. A daily quest shows one payment
            // whatever its exp.
            var payments = IsDaily ? 1 : Math.Max(1, exp / target);
            return new QuestProgress(
                exp,
                target,
                payments * quests.GetRewardValue(quest),
                quests.GetCompleteValue(quest),
                quests.IsReadyToReward(quest),
                daily is { } today && quests.IsRewarded(today));
        }
    }
}
