/*
 * Keeps one text per language and picks among them by country.
 */
namespace Kelvanto.FB;

/// <summary>One notice, in each language.</summary>
public sealed class FirestoreNotice
{
    public string KOR { get; set; } = "";

    public string ENG { get; set; } = "";

    public string JPN { get; set; } = "";

    /// <summary>
    /// A country outside these three gets an empty string, not another language's text.
    /// </summary>
    public string In(CountryType country) => country switch
    {
        CountryType.Kor => KOR,
        CountryType.Eng => ENG,
        CountryType.Jpn => JPN,
        _ => "",
    };
}
