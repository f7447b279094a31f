namespace Kelvanto.Intro;

/// <summary>Holds the tutorials, and knows when each is due.</summary>
public sealed class TutorialController : Component
{
    public const ulong FirstBossDistance = 10;

    public TutorialController() => AddRange(
    [
        new UIViewTutorialStartModel(),
        new UIViewTutorialBossModel(),
        new UIViewTutorialFriendsModel(),
        new UIViewTutorialSkillModel(),
        new UIViewTutorialContentsModel(),
    ]);

    /// <summary>The preference that is true, or absent, while a tutorial is still to come.</summary>
    public static string KeyOf(TutorialKind kind) => $"{kind}Tutorial_Blipdashner";

    public static string MessageOf(TutorialKind kind) => $"ShowUIView{kind}Tutorial";

    public static bool IsToCome(TutorialKind kind) => World.Current.Preferences.GetBool(KeyOf(kind), fallback: true);

    public static bool ShowIfDue(TutorialKind kind)
    {
        var isDue = IsToCome(kind);
        if (isDue)
        {
            World.Current.Messages.Send(MessageOf(kind));
        }

        return isDue;
    }

    public static void ShowAfterVictory(ulong distance)
    {
        TutorialKind? kind = distance switch
        {
            FirstBossDistance => TutorialKind.Boss,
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
        if (distance == FirstBossDistance)
        {
            ShowIfDue(TutorialKind.Boss);
        }
        else if (World.Current.Preferences.GetBool(PopupBossFailTutorial.ShowKey, fallback: true))
        {
            PopupManager.Instance.Open<PopupBossFailTutorial>()?.Show();
        }
    }
}
