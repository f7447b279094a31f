using System.Text.Json;

namespace Kelvanto.Utils;

/// <summary>The player's country, fixed for the run, and the words that no one may take as a name.</summary>
public sealed class Settings : Component, ISingleton
{
    private const string LanguageKey = "Language";

    public static Settings Instance => World.Current.Get<Settings>();

    /// <summary>The language of this run's texts; also picks the chat channel and the rules for names.</summary>
    public CountryType countryCode { get; private set; }

    /// <summary>The language of the next start: the player's choice, or else the system's.</summary>
    public CountryType ChosenLanguage
    {
        get
        {
            var system = CountryOf(World.Device.SystemLanguage);
            var chosen = (CountryType)World.Preferences.GetInt(LanguageKey, (int)system);
            return System.Enum.IsDefined(chosen) ? chosen : system;
        }

        set => World.Preferences.SetInt(LanguageKey, (int)value);
    }

    public IReadOnlyList<string> BannedWords =>
        field ??= JsonSerializer.Deserialize<string[]>(World.Content.ReadText("tables/banned-words")) ?? [];

    protected override void OnCreated()
    {
        countryCode = ChosenLanguage;
        World.Display.TextLanguage = countryCode switch { CountryType.Kor => "ko", CountryType.Jpn => "ja", _ => "en" };
    }

    private static CountryType CountryOf(string language) => language switch
    {
        "ko" => CountryType.Kor,
        "ja" => CountryType.Jpn,
        _ => CountryType.Eng,
    };
}
