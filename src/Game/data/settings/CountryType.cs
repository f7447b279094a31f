namespace Kelvanto.Enum;

/// <summary>The player's language and region. The member names are stored data.</summary>
public enum CountryType
{
    Kor = 0,
    Eng = 1,
    Jpn = 2,
}
