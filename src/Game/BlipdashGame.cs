namespace Kelvanto;

/// <summary>Puts the game together in a world: its services, what outlives every scene, and the scenes.</summary>
public static class BlipdashGame
{
    /// <summary>The intro comes up with the world's first frame.</summary>
    public static void Start(World world, CloudConnection cloud, GameOptions options)
    {
        world.MakeCurrent();
        world.Provide(cloud);
        world.Provide(options);

        world.Scenes.KeepAlive([.. Toolbox(), .. BackEnd(cloud), .. PlayerManagers()]);

        world.Scenes.Register(nameof(SceneIndex.Intro), () => [new IntroViewModel()]);
        world.Scenes.Register(LoadingSceneManager.SceneName, () => [new LoadingSceneManager()]);
        world.Scenes.Register(nameof(SceneIndex.Main), () => MainSceneLayout.Build(cloud));
        world.Scenes.Load(nameof(SceneIndex.Intro));
    }

    private static Component[] Toolbox() =>
    [
        new LogController(),
        new Settings(),
        new LanguageController(),
        new SoundController(),
        new SpritesController(),
        new GameEventManager(),
        new GameDatabase(),
        new PlayFreeze(),
        new PopupManager(),
        new PopupNoticeController(),
    ];

    private static Component[] BackEnd(CloudConnection cloud) =>
    [
        new FirebaseController(cloud),
        new FirestoreBatchController(cloud),
        new NetworkController(cloud.Functions),
        new GameLogController(),
        new FacebookPlugin(cloud.Social),
    ];

    private static Component[] PlayerManagers() =>
    [
        new ManagerController(),
        new DataController(),
        new UserLogController(),
        new CurrencyManager(),
        new PlayerManager(),
        new FriendsManager(),
        new ItemManager(),
        new SkillManager(),
        new BuffManager(),
        new QuestController(),
        new RelicsController(),
    ];
}
