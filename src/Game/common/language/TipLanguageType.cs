namespace Kelvanto.Enum;

/// <summary>Ids of content/Language/TipLanguage.json: the tips shown while loading.</summary>
public enum TipLanguageType
{
    TipText0 = 0,
    TipText1 = 1,
    TipText2 = 2,
    TipText3 = 3,
    TipText4 = 4,
    TipText5 = 5,
    TipText6 = 6,
    TipText7 = 7,
    TipText8 = 8,
    TipText9 = 9,
    TipText10 = 10,
    TipText11 = 11,
    TipText12 = 12,
    TipText13 = 13,
    TipText14 = 14,
    TipText15 = 15,
    TipText16 = 16,
    TipText17 = 17,

    // The number of tips; it has no text.
    Count = 18,
}
