namespace Kelvanto.Enum;

/// <summary>The music tracks. Each plays the sound "music/" + its name.</summary>
public enum AudioBgmType
{
    None = -1,
    IntroScene = 0,
    MainScene = 1,
    MainSceneBoss = 2,
    ContentsTrackScene = 3,
    DPS = 4,
}
