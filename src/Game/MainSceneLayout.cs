namespace Kelvanto;

/// <summary>What the main scene is made of.</summary>
internal static class MainSceneLayout
{
    public static Component[] Build(CloudConnection cloud) =>
    [
        .. Services(cloud),
        .. Field(),
        new PanelDock(new UIPowerUpViewModel(), new UIQuestViewModel(), new UIShopViewModel()),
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
}
