/*
 * Checks that texts come out in the player's language and that no kind of quest, skill, item or
 * companion lacks its words. A missing text is wrapped in exclamation marks instead of failing,
 * and the broad test relies on this to find gaps. Each test creates its own SmallWorld first,
 * because the controller is reached through a static instance.
 */
namespace Kelvanto.Tests.Common;

public sealed class LanguageControllerTests
{
    /// <summary>
    /// Read afresh at each use, so that it gives the controller of the current test's world.
    /// </summary>
    private static LanguageController Language => LanguageController.Instance;

    [Theory]
    [InlineData("en", "Pass 1,500 m to unlock")]
    [InlineData("ko", "1,500m 돌파 시 해금")]
    [InlineData("ja", "1,500m突破で解放")]
    public void A_text_comes_filled_in_the_players_language(string system, string expected)
    {
        using var world = SmallWorld.Create(system);

        Assert.Equal(expected, UIViewLanguageType.UIViewContentMapDungeonSlotUnlock.Text(1500));
    }

    [Fact]
    public void A_later_row_wins_and_a_missing_text_is_loud()
    {
        const string Json = """
            {"Data": [{"seq": 50, "jpn": "old"}, {"seq": 50, "jpn": "new"}, {"seq": 51, "eng": "Ruby"}]}
            """;

        // Rows are matched by seq, here 50 for Gold and 51 for Ruby. Ruby's row has no Japanese
        // text and Shop has no row, and both are marked as missing rather than falling back to
        // plain English.
        var table = new TextTable<UIViewLanguageType>(Json, CountryType.Jpn);

        Assert.Equal("new", table[UIViewLanguageType.Gold]);
        Assert.Equal("!!Ruby!!", table[UIViewLanguageType.Ruby]);
        Assert.Equal("!!Shop!!", table[UIViewLanguageType.Shop]);
    }

    [Fact]
    public void Each_language_goes_by_its_own_name()
    {
        using var world = SmallWorld.Create();

        // The names come in the order of the enum's values and stay the same whatever language the
        // world uses.
        Assert.Equal(["한국어", "English", "日本語"], System.Enum.GetValues<CountryType>().Select(Language.GetLanguage));
    }

    [Fact]
    public void Every_quest_skill_ability_and_companion_has_its_words()
    {
        using var world = SmallWorld.Create();

        // Lock texts are asked for from Teleport on, because kinds such as Cooltime have none.
        // Skipping by its value takes SkillType to count up from zero without gaps. Tips are drawn
        // at random, so 200 draws make it likely, not certain, that each one is seen.
        string[] texts =
        [
            .. Each<DailyQuestType>(kind => Language.GetQuestTitleLanguage(QuestType.DailyQuest, (int)kind)),
            .. Each<MainQuestType>(kind => Language.GetQuestTitleLanguage(QuestType.MainQuest, (int)kind)),
            .. Each<AchievementType>(kind => Language.GetQuestTitleLanguage(QuestType.Achievement, (int)kind)),
            .. Each<SkillType>(Language.GetSkillTitleLanguage),
            .. Each<SkillType>(Language.GetSkillDescribeLanguage),
            .. Each<SkillType>(Language.GetSkillLockLanguage).Skip((int)SkillType.Teleport),
            .. Each<ItemAbilityType>(Language.GetItemDescribe),
            .. Each<FriendsType>(friend => friend.DisplayName()),
            .. Enumerable.Range(0, 200).Select(_ => Language.GetRandomTipLanguage()),
        ];

        // The pattern needs a first character other than an exclamation mark, so it rejects empty
        // texts as well as missing ones.
        Assert.All(texts, text => Assert.Matches("^[^!]", text));
    }

    [Fact]
    public void Kinds_that_have_no_text_give_the_empty_one()
    {
        using var world = SmallWorld.Create();

        // An empty text means that none is intended, unlike the marked text of a missing row.
        Assert.Empty(Language.GetSkillLockLanguage(SkillType.Cooltime));
        Assert.Empty(Language.GetItemDescribe((ItemAbilityType)9));
        Assert.Empty(Language.GetQuestTitleLanguage((QuestType)3, 0));
    }

    private static IEnumerable<string> Each<TKind>(Func<TKind, string> text)
        where TKind : struct, System.Enum => System.Enum.GetValues<TKind>().Select(text);
}
