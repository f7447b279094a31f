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
