namespace Kelvanto.Utils;

/// <summary>One row of a text resource: an id and its text in each language.</summary>
internal sealed record LanguageData(int seq, string? kor, string? jpn, string? eng)
{
    public string? In(CountryType country) => country switch
    {
        CountryType.Kor => kor,
        CountryType.Jpn => jpn,
        _ => eng,
    };
}
