/*
 * Carries out the field's requests to show dungeon popups, so that the field depends only on
 * IContentsScreens. Each Show method asks the popup manager for its popup and does nothing when it
 * gets null. Where a popup needs data, it is handed over before Show.
 */
namespace Kelvanto.Popups;

/// <summary>Opens the dungeons' popups for the field, which knows no screen.</summary>
/// <param name="collapseTray">Folds the display's tray of lesser buttons.</param>
public sealed class ContentsScreens(Action collapseTray) : IContentsScreens
{
    private static PopupManager Popups => PopupManager.Instance;

    public void ClearForRun()
    {
        Popups.BossStageStartHidePopup();
        collapseTray();
    }

    /// <summary>
    /// The page is named by its deepest depth and counts back in steps of 100, so 1000 offers 600
    /// to 1000.
    /// </summary>
    public void ShowDelveEntry(ulong page)
    {
        if (Popups.Open<PopupDelveContentsModel>() is { } entry)
        {
            entry.SetDistance(page);
            entry.Show();
        }
    }

    public void ShowDelveResult(ExploreResult paid)
    {
        if (Popups.Open<PopupDelveContentsResultModel>() is { } result)
        {
            // This creates the chest slots and totals that the result's view reads, so it has to
            // come before Show.
            result.Initialize(paid);
            result.Show();
        }
    }

    public void ShowCellarLevels() => Popups.Open<PopupPalaceCellarDungeonModel>()?.Show();

    public void ShowCellarRoll() => Popups.Open<PopupPalaceCellarDungeonRoll>()?.Show();

    public void ShowCellarResult(CellarResult paid)
    {
        if (Popups.Open<PopupPalaceCellarDungeonResult>() is { } result)
        {
            result.Initialize(paid);
            result.Show();
        }
    }

    public void ShowHiddenCellarResult(CellarResult paid)
    {
        if (Popups.Open<PopupPalaceCellarHiddenDungeonResult>() is { } result)
        {
            result.Initialization(paid);
            result.Show();
        }
    }
}
