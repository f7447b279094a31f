/*
 * Creates the tutorial overlays once, as components of its own, and gives static callers a way to
 * them through the current world. After a won or lost fight the distance picks a tutorial,
 * ShowIfDue checks its stored preference, and the overlay's Show then pays, marks and displays it.
 * Away from the first boss, a defeat leads to the advice popup instead.
 */
namespace Kelvanto.Intro;

/// <summary>Holds the tutorials, and knows when each is due.</summary>
public sealed class TutorialController : Component, ISingleton
{
    private readonly Dictionary<TutorialKind, TutorialOverlay> overlays;

    public TutorialController()
    {
        TutorialOverlay[] all =
        [
            new UIViewTutorialStartModel(),
            new UIViewTutorialBossModel(),
            new UIViewTutorialFriendsModel(),
            new UIViewTutorialSkillModel(),
            new UIViewTutorialContentsModel(),
        ];
        AddRange(all);
        // Each overlay names its own key; two of the same kind would make ToDictionary throw.
        overlays = all.ToDictionary(overlay => overlay.Kind);
    }

    public static bool IsToCome(TutorialKind kind) =>
        World.Current.Preferences.GetBool(TutorialKeys.KeyOf(kind), fallback: true);

    /// <summary>Shows a tutorial that is still to come, where the scene has the tutorials.</summary>
    public static bool ShowIfDue(TutorialKind kind)
    {
        // Read before Show, which marks the same key as shown. True is returned even if no
        // controller is found or Show declines.
        var isDue = IsToCome(kind);
        if (isDue)
        {
            World.Current.Find<TutorialController>()?.overlays[kind].Show();
        }

        return isDue;
    }

    public static void ShowAfterVictory(ulong distance)
    {
        // Distances match exactly; a win at any other one gives null and shows nothing.
        TutorialKind? kind = distance switch
        {
            GameConstants.FirstBossDistance => TutorialKind.Boss,
            GameConstants.FriendsDistanceThreshold => TutorialKind.Friends,
            GameConstants.SkillDistanceThreshold => TutorialKind.Skill,
            GameConstants.ContentsDistanceThreshold => TutorialKind.Contents,
            _ => null,
        };
        if (kind is { } due)
        {
            ShowIfDue(due);
        }
    }

    public static void ShowAfterDefeat(ulong distance)
    {
        // At this distance the advice popup stays away, even once the boss tutorial has been
        // shown.
        if (distance == GameConstants.FirstBossDistance)
        {
            ShowIfDue(TutorialKind.Boss);
        }
        else if (World.Current.Preferences.GetBool(PopupBossFailTutorial.ShowKey, fallback: true))
        {
            PopupManager.Instance.Open<PopupBossFailTutorial>()?.Show();
        }
    }
}
