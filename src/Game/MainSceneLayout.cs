namespace Kelvanto;

/// <summary>What the main scene is made of.</summary>
internal static class MainSceneLayout
{
    public static Component[] Build(CloudConnection cloud) =>
    [
        .. Services(cloud),
        .. Field(),
        .. Screens(),
    ];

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

    private static Component[] Field() =>
    [
        new Camera(),
        new TilemapManager(),
        new GameController(),
        new GameStageManager(),
        new ObjectPoolManager(),
        new ObjectPoolingManager(),
        new PixelEffectsController(),
        new GameManager(),
    ];

    private static Component[] Screens() =>
    [
        new ModelController(),
        new UIMainViewModel(),
        new PanelDock(new UIPowerUpViewModel(), new UIQuestViewModel(), new UIShopViewModel()),
        new UIViewAnimationManager(),
        new TutorialController(),
        new UIPowerSaveViewModel(),
    ];
}
