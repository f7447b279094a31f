namespace Kelvanto.Popups;

/// <summary>
/// The one way into a cellar level, for every screen that offers one. The level must be open, and the cellar and the
/// stage free, before a try or a key is taken. The day's tries enter free; after them, a gold key does, and the key's
/// popup asks all of it again before it spends one.
/// </summary>
internal static class PalaceCellarEntry
{
    private const ulong GoldKeyPrice = 1;

    /// <param name="level">The level, in metres.</param>
    /// <param name="mayEnter">What this way in needs besides, such as a price that the balance must cover.</param>
    /// <param name="enter">Starts the run: at once while a try is left, else once the key is paid.</param>
    public static void Enter(ulong level, Func<bool> mayEnter, Action enter)
    {
        var cellar = PalaceCellarManager.Instance;
        bool IsReady() => cellar.IsReadyGame() && mayEnter();
        if (!PalaceCellarManager.IsOpenLevel(level) || !IsReady())
        {
            return;
        }

        if (PalaceCellarManager.Data.TryRemainCount > 0)
        {
            enter();
            return;
        }

        if (PopupManager.Instance.Open<PopupEnterDungeonGoldKey>() is { } goldKey)
        {
            goldKey.SetButtonAction(GoldKeyPrice, enter);
            goldKey.SetReadyCheck(IsReady);
            goldKey.Show();
        }
    }
}
