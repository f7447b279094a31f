namespace Kelvanto.Enum;

/// <summary>The player's language and region. The names are part of chat channel names.</summary>
public enum CountryType
{
    Kor = 0,
    Eng = 1,
    Jpn = 2,
}
