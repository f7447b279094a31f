/*
 * Checks which language the game starts in, and that a change made during play is only saved for
 * later.
 */
namespace Kelvanto.Tests.Common;

public sealed class SettingsTests
{
    /// <summary>
    /// Chinese has no texts, so it falls back to English. A stored 0 counts as Korean, not as
    /// unset, while 9 names no language and leaves the system's in force.
    /// </summary>
    [Theory]
    [InlineData("ko", null, CountryType.Kor)]
    [InlineData("ja", null, CountryType.Jpn)]
    [InlineData("zh", null, CountryType.Eng)]
    [InlineData("en", 0, CountryType.Kor)]
    [InlineData("ko", 2, CountryType.Jpn)]
    [InlineData("ja", 9, CountryType.Jpn)]
    public void A_chosen_language_wins_over_the_systems(string system, int? stored, CountryType expected)
    {
        using var world = SmallWorld.Create(system, storedLanguage: stored);

        Assert.Equal(expected, Settings.Instance.countryCode);
        Assert.Equal(expected, Settings.Instance.ChosenLanguage);
    }

    [Fact]
    public void A_choice_is_stored_but_waits_for_the_next_start()
    {
        using var world = SmallWorld.Create("en");

        Settings.Instance.ChosenLanguage = CountryType.Jpn;

        Assert.Equal(2, world.Preferences.GetInt("Language"));
        // Still the English word, because the texts keep the language they started with.
        Assert.Equal("Gold", UIViewLanguageType.Gold.Text());
    }
}
