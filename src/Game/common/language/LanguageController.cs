/*
 * Looks up display texts by id in one table for each group of texts. A table is loaded from the
 * content files when its property is first read, and the same one is returned after that. The
 * other methods turn a skill, item ability, quest, country or random pick into an id and read it
 * from the right table. Skills, abilities and quest types without a text give an empty string.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Utils;

/// <summary>Every text that the player reads, in the language of <see cref="Settings"/>.</summary>
public sealed class LanguageController : Component, ISingleton
{
    /// <summary>
    /// Holds ids and not texts, so it can be static and doesn't depend on the language. A skill
    /// given only two ids has no lock text.
    /// </summary>
    private static readonly Dictionary<SkillType, SkillTexts> Skills = new()
    {
        [SkillType.Cooltime] = new(CooltimeTitle, CooltimeDescribe),
        [SkillType.Duration] = new(DurationTitle, DurationDescribeTitle),
        [SkillType.GoldBoost] = new(GoldBoostTitle, GoldBoostDescribe),
        [SkillType.AttackBoost] = new(AttackBoostTitle, AttackBoostDescribe),
        [SkillType.SpeedBoost] = new(SpeedBoostTitle, SpeedBoostDescribe),
        [SkillType.CriticalBoost] = new(CriticalBoostTitle, CriticalBoostDescribe),
        [SkillType.Teleport] = new(TeleportTitle, TeleportDescribeDescribe, TeleportLockText),
        [SkillType.FriendsAttackBoost] =
            new(FriendsAttackBoostTitle, FriendsAttackBoostDescribe, FriendsAttackBoostLockText),
        [SkillType.FriendsCooltimeReducer] =
            new(FriendsCooltimeReducerTitle, FriendsCooltimeReducerDescribe, FriendsCooltimeReducerLockText),
        [SkillType.DoubleTouch] = new(DoubleTouchTitle, DoubleTouchDescribe, DoubleTouchLockText),
        [SkillType.BerserkerSummonBoost] =
            new(BerserkerSummonBoostTitle, BerserkerSummonBoostDescribe, BerserkerSummonBoostLockText),
        [SkillType.BerserkerAttackBoost] =
            new(BerserkerAttackBoostTitle, BerserkerAttackBoostDescribe, BerserkerAttackBoostLockText),
        [SkillType.HoldScreen] = new(HoldSummonTitle, HoldSummonDescribe, BerserkerAttackBoostLockText),
        [SkillType.Grade6FriendAttackSpeedBoost] =
            new(Grade6FriendAttackSpeedTitle, Grade6FriendAttackSpeedDescribe, Grade6FriendAttackSpeedLockText),
    };

    public static LanguageController Instance => World.Current.Get<LanguageController>();

    /// <summary>
    /// The country code is read from the settings when the table is made, on first use.
    /// </summary>
    public TextTable<UIViewLanguageType> uiView => field ??= Load<UIViewLanguageType>("UIViewLanguage");

    public TextTable<FriendsLanguageType> friends => field ??= Load<FriendsLanguageType>("FriendsLanguage");

    public TextTable<ItemLanguageType> game => field ??= Load<ItemLanguageType>("ItemLanguage");

    public TextTable<QuestLanguageType> quest => field ??= Load<QuestLanguageType>("QuestLanguage");

    public TextTable<TipLanguageType> tip => field ??= Load<TipLanguageType>("TipLanguage");

    public string GetUIViewString(UIViewLanguageType type) => uiView[type];

    /// <summary>
    /// Ids are found by offset from SwordAttackBoost, so ability 3 gives 1003, AxeAttackBoost. The
    /// range check keeps other abilities from running on into ids that aren't theirs.
    /// </summary>
    public string GetItemDescribe(ItemAbilityType abilityType) =>
        abilityType is >= ItemAbilityType.SwordAttackBoost and <= ItemAbilityType.RingItemStoneEarningBoost
            ? game[ItemLanguageType.SwordAttackBoost + (int)abilityType]
            : "";

    /// <summary>
    /// For a skill missing from the table the lookup gives null, which becomes an empty string.
    /// </summary>
    public string GetSkillTitleLanguage(SkillType type) => TextOrEmpty(Skills.GetValueOrDefault(type)?.Title);

    public string GetSkillDescribeLanguage(SkillType type) => TextOrEmpty(Skills.GetValueOrDefault(type)?.Describe);

    public string GetSkillLockLanguage(SkillType type) => TextOrEmpty(Skills.GetValueOrDefault(type)?.Lock);

    /// <summary>
    /// The index counts from 0 and is added to the first id of its quest type, so the ids of a type
    /// must be consecutive. The index itself isn't checked here.
    /// </summary>
    public string GetQuestTitleLanguage(QuestType type, int index) => type switch
    {
        QuestType.DailyQuest => quest[QuestLanguageType.DailyQuestText0 + index],
        QuestType.MainQuest => quest[QuestLanguageType.MainQuestText0 + index],
        QuestType.Achievement => quest[QuestLanguageType.AchievementsText0 + index],
        _ => "",
    };

    /// <summary>
    /// Any country other than the two named gets the Korean entry.
    /// </summary>
    public string GetLanguage(CountryType type) => type switch
    {
        CountryType.Eng => uiView[CountryUSA],
        CountryType.Jpn => uiView[CountryJapan],
        _ => uiView[CountryKorea],
    };

    /// <summary>
    /// Casts a random number to an id, so the tip ids must start at 0 and have no gaps before
    /// Count.
    /// </summary>
    public string GetRandomTipLanguage() =>
        tip[(TipLanguageType)World.DecorRandom.Range(0, (int)TipLanguageType.Count)];

    /// <summary>
    /// System.Enum is written out because plain Enum would mean the Kelvanto.Enum namespace here.
    /// </summary>
    private TextTable<TId> Load<TId>(string name)
        where TId : struct, System.Enum =>
        new(World.Content.ReadText($"Language/{name}"), Settings.Instance.countryCode);

    /// <summary>
    /// Null stands for both an unknown skill and a skill without that text. An id whose number is 0
    /// is still looked up.
    /// </summary>
    private string TextOrEmpty(UIViewLanguageType? id) => id is { } known ? uiView[known] : "";

    private sealed record SkillTexts(
        UIViewLanguageType Title,
        UIViewLanguageType Describe,
        UIViewLanguageType? Lock = null);
}
