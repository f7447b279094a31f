namespace Kelvanto.Enum;

/// <summary>The ways to search for companions.</summary>
public enum SearchFriendsType
{
    Ads = 0,
    Search5Friends = 1,
    Search10Friends = 2,
    Search30Friends = 3,
}
