namespace Kelvanto;

/// <summary>Puts the game together in a world: its services, what outlives every scene, and the scenes.</summary>
public static class BlipdashGame
{
    /// <summary>The intro comes up with the world's first frame.</summary>
    public static void Start(World world, CloudConnection cloud, GameOptions options) =>
        Start(world, cloud, options, () => []);

    /// <summary>As a player's start, with more in the main scene; only the developer's start asks for that.</summary>
    internal static void Start(World world, CloudConnection cloud, GameOptions options, Func<Component[]> addedToMain)
    {
        world.MakeCurrent();
        world.Provide(cloud);
        world.Provide(options);

        var database = new GameDatabase();
        var saved = SavedFeatures(world, database);
        world.Provide(saved);
        world.Scenes.KeepAlive([.. Toolbox(database), .. BackEnd(cloud, saved), .. PlayerManagers(saved)]);

        world.Scenes.Register(nameof(SceneIndex.Intro), () => [new IntroViewModel()]);
        world.Scenes.Register(LoadingSceneManager.SceneName, () => [new LoadingSceneManager()]);
        world.Scenes.Register(nameof(SceneIndex.Main), () => [.. MainSceneLayout.Build(cloud), .. addedToMain()]);
        world.Scenes.Register(nameof(SceneIndex.Track), () => TrackSceneLayout.Build(cloud));
        world.Scenes.Load(nameof(SceneIndex.Intro));
    }

    /// <summary>
    /// Everything that the player's documents hold, in the order that sign-in loads it and play takes it over. A
    /// feature with stored records is added here, and nowhere else.
    /// </summary>
    private static SavedFeatures SavedFeatures(World world, GameDatabase database)
    {
        var dungeons = new DungeonRecords();
        var records = new PlayRecords(database);
        world.Provide(dungeons);
        world.Provide(records);
        return new SavedFeatures(
        [
            new PlayerManager(),
            new SkillManager(),
            new CurrencyManager(),
            new ItemManager(records),
            new FriendsManager(),
            new QuestController(),
            new RelicsController(),
            dungeons,
            records,
            new TrackRaces(new Checkout(), database.Track),
        ]);
    }

    private static Component[] Toolbox(GameDatabase database) =>
    [
        new LogController(),
        new Settings(),
        new LanguageController(),
        new SoundController(),
        new SpritesController(),
        new GameEventManager(),
        database,
        new PlayFreeze(),
        new PopupManager(),
        new PopupNoticeController(),
    ];

    private static Component[] BackEnd(CloudConnection cloud, SavedFeatures saved) =>
    [
        new FirebaseController(cloud),
        new SaveTroubleCheck(cloud),
        new PlayedElsewhereCheck(cloud),
        new FirestoreBatchController(cloud, saved),
        new NetworkController(cloud.Functions),
        new GameLogController(),
        new FacebookPlugin(cloud.Social),
    ];

    private static Component[] PlayerManagers(SavedFeatures saved) =>
    [
        new ManagerController(),
        new DataController(),
        new UserLogController(),
        new BuffManager(),
        new TimeAway(),
        new ShownOnceRewards(),
        .. saved.All.OfType<Component>(),
    ];
}
