namespace Kelvanto.Game;

/// <summary>
/// The banner by which a dungeon announces its steps, as the field sees it: the display shows it, and a new showing
/// drops the callbacks of the last, so a dungeon never starts one while another stands.
/// </summary>
public interface IDungeonBanner
{
    static string BossTitle => UIViewLanguageType.BossBanner.Text();

    static string ClearTitle => UIViewLanguageType.BannerClear.Text();

    static string FinishTitle => UIViewLanguageType.BannerFinish.Text();

    static string FailTitle => UIViewLanguageType.BossFailHeading.Text();

    static string MoveTitle => UIViewLanguageType.ButtonMove.Text();

    /// <summary>Whether a banner stands now.</summary>
    bool IsShowing { get; }

    /// <summary>Announces the start of a run.</summary>
    void Initialize(Action? before, Action? after);

    /// <summary>With the overlay, the banner covers the screen while <paramref name="before"/> runs.</summary>
    void Initialize(string text, Action? before, Action? after, bool overlay);
}
