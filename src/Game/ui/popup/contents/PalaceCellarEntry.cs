namespace Kelvanto.Popups;

/// <summary>
/// The way into a cellar level for every screen that offers one. The cellar decides and takes what the entry costs;
/// after the day's tries it asks for a gold key, and this opens the key's popup, whose start enters for a key.
/// </summary>
internal sealed class PalaceCellarEntry(PalaceCellarManager cellar, PopupManager popups)
{
    /// <param name="level">The level, in metres.</param>
    /// <param name="boost">The bought chest chance, or null for the base.</param>
    /// <param name="entered">What the screen does once the run is entered, however it was paid.</param>
    public void Enter(ulong level, int? boost, Action entered)
    {
        switch (cellar.Enter(level, boost))
        {
            case CellarAdmission.Admitted:
                entered();
                break;
            case CellarAdmission.NeedsKey:
                OfferKey(level, boost, entered);
                break;
            case CellarAdmission.Refused:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(level), level, null);
        }
    }

    private void OfferKey(ulong level, int? boost, Action entered)
    {
        if (popups.Open<PopupEnterDungeonGoldKey>() is not { } goldKey)
        {
            return;
        }

        goldKey.SetEntry(CellarRuns.GoldKeyPrice, () =>
        {
            if (!cellar.EnterWithKey(level, boost))
            {
                return false;
            }

            entered();
            return true;
        });
        goldKey.Show();
    }
}
