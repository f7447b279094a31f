namespace Kelvanto.Enum;

/// <summary>The five tutorial overlays. Their names are part of their preference keys.</summary>
public enum TutorialKind
{
    Start,
    Boss,
    Friends,
    Skill,
    Contents,
}

/// <summary>Where each tutorial's preference is kept.</summary>
public static class TutorialKeys
{
    /// <summary>The preference that is true, or absent, while a tutorial is still to come.</summary>
    public static string KeyOf(TutorialKind kind) => $"{kind}Tutorial_Blipdashner";
}
