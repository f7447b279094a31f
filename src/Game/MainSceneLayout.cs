/*
 * Builds the components of the main scene when the scene's registered factory runs. Build first
 * makes the objects that several components share, then hands them to Services, Field and Screens,
 * whose arrays it joins in that order. What outlives the scene, such as the player's managers and
 * records, is looked up in the current world instead of being made here.
 */
namespace Kelvanto;

/// <summary>What the main scene is made of.</summary>
internal static class MainSceneLayout
{
    /// <summary>
    /// DataController, PlayerManager and the other lookups must already be in the current world;
    /// BlipdashGame.Start puts these two among the kept-alive components before it loads a scene.
    /// </summary>
    public static Component[] Build(CloudConnection cloud)
    {
        var bossStrip = new BossStripContext();
        // The display and AdmobManager get this same instance, so an ad pays the offer that the
        // display holds.
        var goldOffer = new GoldOffer(World.Current.Get<DataController>(), World.Current.Get<PlayerManager>());
        var scenery = new TilemapManager();
        var display = new UIMainViewModel(bossStrip, goldOffer, scenery.IsDungeonShown);
        var cutIns = new UIViewAnimationManager();
        // The callback reads propertyContext only when it is invoked, not while the scene is being
        // built.
        var mode = new MainFieldMode(
            GameDatabase.Instance.Play, () => display.propertyContext.PanelIconExpandActive.Set(false), cutIns);
        var dungeons = new ContentsScreens(() => display.propertyContext.PanelIconExpandActive.Set(false));
        return
        [
            .. Services(cloud, display.dpsHandler, goldOffer),
            .. Field(mode, bossStrip, scenery, dungeons),
            .. Screens(display, cutIns),
        ];
    }

    /// <summary>
    /// AdmobManager reads RewardedAdService.Instance in its OnCreated, so the service has to be in
    /// the scene with it.
    /// </summary>
    private static Component[] Services(CloudConnection cloud, DpsHandler damage, GoldOffer goldOffer) =>
    [
        new InternetAccessCheck(cloud.Reachability),
        new RewardedAdService(cloud.Reachability),
        new AdmobManager(goldOffer),
        new AdInterlude(),
        new PhotonChatController(cloud.Chat, cloud.Reachability),
        new IAPController(),
        new GameScheduler(damage),
    ];

    private static Component[] Field(
        MainFieldMode mode, BossStripContext bossStrip, TilemapManager scenery, IContentsScreens dungeons) =>
    [
        new Camera(),
        scenery,
        new GameController(bossStrip, TopBar.Counters),
        new GameStageManager(mode),
        new ObjectPoolManager(),
        new ObjectPoolingManager(),
        new PixelEffectsController(),
        new GameManager(),
        .. Dungeons(new ContentsStripContext(), dungeons),
    ];

    private static Component[] Dungeons(ContentsStripContext strip, IContentsScreens screens)
    {
        // These records come from the world and are part of the player's saved features, while the
        // runs and rewards below are new with each build.
        var records = World.Current.Get<DungeonRecords>();
        var rewards = new ContentsRewards(records);
        var checkout = new Checkout();
        // The instance listed as a component must be the one PalaceCellarManager receives; explore
        // is shared with DelveExploreManager likewise.
        var cellar = new CellarRuns(checkout, records, rewards);
        var explore = new ExploreRuns(records, rewards);
        return
        [
            new ContentsController(records, World.Current.Get<SoulGear>()),
            checkout,
            rewards,
            cellar,
            explore,
            new BossHunt(),
            new DelveDungeonManager(strip),
            new DelveExploreManager(strip, screens, explore),
            new PalaceCellarManager(strip, screens, cellar),
        ];
    }

    private static Component[] Screens(UIMainViewModel display, UIViewAnimationManager cutIns) =>
    [
        new ModelController(),
        display,
        new PanelDock(
            new UIPowerUpViewModel(PowerUps),
            new UIFriendsViewModel(PowerUps),
            new UISkillViewModel(SkillShop),
            new UIContentsViewModel(),
            new UIItemViewModel(),
            new UIQuestViewModel(),
            new UIShopViewModel(),
            new UIChatViewModel()),
        cutIns,
        new AdRewardDisplay(),
        new PostboxPopups(),
        new TutorialController(),
        new UIPowerSaveViewModel(),
    ];

    /// <summary>
    /// Looked up at each read, so it follows the current world, which a static field would not.
    /// </summary>
    private static PowerUpShop PowerUps => World.Current.Get<PlayerManager>().PowerUps;

    private static SkillShop SkillShop => World.Current.Get<SkillManager>().Shop;
}
