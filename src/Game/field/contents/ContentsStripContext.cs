namespace Kelvanto.Game;

/// <summary>
/// What the display shows of a dungeon run at the top of the screen: the delve's depth and buttons, or a timed run's
/// clock and tallies. The dungeons set it and the display binds to it.
/// </summary>
public sealed class ContentsStripContext
{
    /// <summary>The road's distance, the delve's strip, or a timed run's strip.</summary>
    public Bindable<ContextEnumType> TopComponentsGameInfoActive { get; } = new(ContextEnumType.Index0);

    public Bindable<string> DelveDistanceText { get; } = new("");

    public Bindable<bool> DelveBossRetryButtonActive { get; } = new(false);

    public Bindable<bool> DelveExitButtonActive { get; } = new(false);

    public Bindable<bool> DelveExploreTimerActive { get; } = new(false);

    public Bindable<bool> DelveExploreExitButtonActive { get; } = new(false);

    public Bindable<string> DelveExploreDistanceText { get; } = new("");

    /// <summary>The seconds that a timed run has left.</summary>
    public Bindable<float> DelveTimer { get; } = new(0);

    /// <summary>The whole time of the timed run, which the timer's bar is measured against.</summary>
    public Bindable<float> DelveDuration { get; } = new(1);

    public Bindable<string> DelveChestCountText { get; } = new("+0");

    public Bindable<string> DelveKillMonsterCountText { get; } = new("0");

    public Bindable<Sprite> ContentsChestIcon { get; } = new(Sprite.None);

    /// <summary>Shows a timed run about to start: its clock full, nothing found and nothing killed yet.</summary>
    public void ShowTimedRun(ulong depth, float duration, Sprite chestIcon)
    {
        DelveExploreTimerActive.Set(true);
        DelveExploreDistanceText.Set(DepthText(depth));
        DelveDuration.Set(duration);
        DelveTimer.Set(duration);
        DelveChestCountText.Set("+0");
        DelveKillMonsterCountText.Set("0");
        ContentsChestIcon.Set(chestIcon);
        TopComponentsGameInfoActive.Set(ContextEnumType.Index2);
    }

    /// <summary>A timed run is over; the delve's exit comes back if the run was entered from the delve.</summary>
    public void EndTimedRun(GameStageType returnStage)
    {
        DelveExploreTimerActive.Set(false);
        DelveExploreExitButtonActive.Set(false);
        TopComponentsGameInfoActive.Set(ContextEnumType.Index0);
        if (returnStage == GameStageType.DelveDungeon)
        {
            DelveExitButtonActive.Set(true);
        }
    }

    /// <summary>Counts a run's clock down by a step of game time, shows it, and says whether it has run out.</summary>
    public bool CountDown(ref float left, float step)
    {
        left = Math.Max(left - step, 0);
        DelveTimer.Set(left);
        return left == 0;
    }

    /// <summary>A depth as the strips show it, below the ground.</summary>
    public static string DepthText(ulong depth) => $"{RichText.Colored(Theme.Orange, "-")}{Util.DistanceTextFormat(depth)}";
}
