namespace Kelvanto.Enum;

/// <summary>The shop's products. The member names are part of the product ids.</summary>
public enum IapProductType
{
    ruby0 = 0,
    ruby1 = 1,
    ruby2 = 2,
    ruby3 = 3,
    ruby4 = 4,
    ruby5 = 5,

    sapphire0 = 50,
    sapphire1 = 51,
    sapphire2 = 52,
    sapphire3 = 53,
    sapphire4 = 54,
    sapphire5 = 55,

    welcome = 100,
    starter = 101,
    grow1 = 102,
    grow2 = 103,
    sword = 104,
    axe = 105,
    ring = 106,

    hotdeal0 = 200,
    hotdeal1 = 201,
    hotdeal2 = 202,
    hotdeal3 = 203,

    eventfree = 300,
    event1 = 301,
    event2 = 302,
    event3 = 303,
    event4 = 304,
}
