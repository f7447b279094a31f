namespace Kelvanto.Game;

/// <summary>The popups that the dungeons open; the main scene gives them, since the field knows no screen.</summary>
public interface IContentsScreens
{
    /// <summary>Clears the screen for a run that is starting: the popups that a boss clears, and the tray.</summary>
    void ClearForRun();

    /// <summary>The delve explore entry, at a page of depths.</summary>
    void ShowDelveEntry(ulong page);

    /// <summary>The end of a delve explore run, paid already, with its chests to open.</summary>
    void ShowDelveResult(ExploreResult result);

    /// <summary>The palace cellar's levels, at the page of the levels cleared.</summary>
    void ShowCellarLevels();

    /// <summary>The roll of a better chest rate before a normal run, at the price that the cellar offers.</summary>
    void ShowCellarRoll();

    /// <summary>The end of a normal palace-cellar run, paid already, with its chests to open.</summary>
    void ShowCellarResult(CellarResult result);

    /// <summary>The end of a hidden run, paid already.</summary>
    void ShowHiddenCellarResult(CellarResult result);
}
