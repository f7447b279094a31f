namespace Kelvanto.Manager;

/// <summary>Goes to another scene by way of the loading scene, which shows a tip while the next one loads.</summary>
public static class SceneTravel
{
    public const string LoadingSceneName = "LoadingScene";

    public static void LoadScene(string sceneName)
    {
        World.Current.Provide(new NextScene(sceneName));
        World.Current.Scenes.Load(LoadingSceneName);
    }
}

/// <summary>The scene that the loading scene loads.</summary>
public sealed record NextScene(string Name);
