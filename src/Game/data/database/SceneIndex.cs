namespace Kelvanto.Enum;

/// <summary>The four scenes.</summary>
public enum SceneIndex
{
    Intro = 0,
    Main = 1,
    Loading = 2,
    Track = 3,
}
