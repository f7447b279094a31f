namespace Kelvanto.Popups;

/// <summary>The page where the game is to be had, if the publisher has set one.</summary>
internal static class StorePage
{
    public static bool Exists => Link.Length > 0;

    private static string Link => World.Current.Get<GameOptions>().StoreLink;

    public static void Open() => World.Current.Device.OpenUrl(Link);
}
