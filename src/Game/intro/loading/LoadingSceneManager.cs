/*
 * Shows a waiting screen while the next scene loads in the background. Once started, a timer
 * animates the dots of the text, and a routine works out which landscape the player's distance
 * leads to, announces the drawings it needs, and loads the scene named by NextScene. The scene is
 * activated only after loading is ready and a further delay has passed.
 */
namespace Kelvanto.Intro;

/// <summary>The scene between scenes: a tip and a parade while the next one loads.</summary>
public sealed class LoadingSceneManager : Component
{
    public const string SceneName = SceneTravel.LoadingSceneName;

    private const double DotSeconds = 0.5;
    private const int MostDots = 5;
    private const double ActivationDelay = 1.61;

    private int dots;

    public Bindable<string> loadingText { get; } = new("");

    protected override void OnCreated() => Add(new Canvas(
        CanvasOrder.Display,
        new WaitingScreen(Logo(), Text(loadingText, TextStyle.Display).Wide(560))));

    protected override void OnStarted()
    {
        // The remainder runs from 0 to 4, so adding 1 shows one to five dots and then starts again
        // at one.
        Every(DotSeconds, DotSeconds, () => loadingText.Set(UIViewLanguageType.LoadingSceneText.Text() + " " + new string('.', (dots++ % MostDots) + 1)));
        StartRoutine(LoadNextScene());
    }

    private IEnumerable<Wait> LoadNextScene()
    {
        // Puts the loading work off by a frame instead of doing it during the start.
        yield return Wait.NextFrame;
        var distance = ManagerController.Instance.playerManager.GetPlayerData(PlayerDataType.Distance);
        var scenery = new Scenery((MainGameStageType)TilemapConstants.GetTilemapIndex(distance));
        ExpectField(scenery);
        var load = World.Scenes.LoadInBackground(World.Get<NextScene>().Name, [.. scenery.Drawings]);
        // Waits for the ready mark and not for the end of the load, because activation is allowed
        // only below.
        yield return Wait.Until(() => load.Progress >= SceneLoad.ReadyProgress);
        yield return Wait.Seconds(ActivationDelay);
        load.AllowActivation = true;
    }

    /// <summary>Has the host draw what the field shows first while this scene waits anyway.</summary>
    private void ExpectField(Scenery scenery)
    {
        // Uses the player's current costume and opened friends, so what is prepared matches what
        // the field will show; each friend's sprite is looked up by both grade and type.
        var managers = ManagerController.Instance;
        scenery.Expect(World.Display);
        RunnerFigure.Expect(World.Display, managers.playerManager.GetCostume());
        var friends = managers.friendsManager.data;
        foreach (var type in friends.openedFriendsList)
        {
            var grade = friends.GetFriendData(type).grade;
            World.Display.Expect(SpritesController.Instance.GetFriendsPrefabSprite(grade, type), inParts: true);
        }
    }
}
