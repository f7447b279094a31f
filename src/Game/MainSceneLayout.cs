namespace Kelvanto;

/// <summary>What the main scene is made of.</summary>
internal static class MainSceneLayout
{
    public static Component[] Build(CloudConnection cloud)
    {
        var display = new UIMainViewModel();
        var mode = new MainFieldMode(
            GameDatabase.Instance.Play, () => display.propertyContext.PanelIconExpandActive.Set(false));
        return [.. Services(cloud), .. Field(mode), .. Screens(display)];
    }

    private static Component[] Services(CloudConnection cloud) =>
    [
        new InternetAccessCheck(cloud.Reachability),
        new RewardedAdService(cloud.Reachability),
        new AdmobManager(),
        new AdInterlude(),
        new PhotonChatController(cloud.Chat),
        new IAPController(),
        new GameScheduler(),
    ];

    private static Component[] Field(MainFieldMode mode) =>
    [
        new Camera(),
        new TilemapManager(),
        new GameController(),
        new GameStageManager(mode),
        new ObjectPoolManager(),
        new ObjectPoolingManager(),
        new PixelEffectsController(),
        new GameManager(),
    ];

    private static Component[] Screens(UIMainViewModel display) =>
    [
        new ModelController(),
        display,
        new PanelDock(new UIPowerUpViewModel(PowerUps), new UIQuestViewModel(), new UIShopViewModel()),
        new UIViewAnimationManager(),
        new TutorialController(),
        new UIPowerSaveViewModel(),
    ];

    private static PowerUpShop PowerUps => World.Current.Get<PlayerManager>().PowerUps;
}
