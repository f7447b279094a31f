namespace Kelvanto.Game;

/// <summary>The popups that the dungeons open; the main scene gives them, since the field knows no screen.</summary>
public interface IContentsScreens
{
    /// <summary>Clears the screen for a run that is starting: the popups that a boss clears, and the tray.</summary>
    void ClearForRun();

    /// <summary>The delve explore entry, at a page of depths.</summary>
    void ShowDelveEntry(ulong page);

    /// <summary>The end of a delve explore run, with its chests to open.</summary>
    void ShowDelveResult(int chestCount);
}
