/*
 * Holds one context for each kind of cut-in and turns calls from the game into starts of them. A
 * boss fight passes through in order: a start call opens the entrance, FinishShowBossAnimation
 * releases its hold, and a clear or fail call plays the ending. Each context has its own canvas
 * and animator, so starting one doesn't close another. The methods also do what must come before a
 * cut-in, such as taking the stage-change lock, stopping the runner or sending events.
 */
namespace Kelvanto.Intro;

/// <summary>The door to the main scene's cut-ins: the only way that game logic starts one.</summary>
public sealed class UIViewAnimationManager : ManagerClass, ISingleton, IWaitingScreen
{
    private readonly UIViewAnimationStartSceneContext startSceneAnimContext = new();
    private readonly UIViewAnimationBossContext bossAnimContext = new();
    private readonly UIViewAnimationBossClearContext bossClearAnimContext = new();
    private readonly UIViewAnimationBossFailContext bossFailAnimContext = new();
    private readonly UIViewAnimationLoadingContext loadingAnimContext = new();
    private readonly UIViewAnimationMoveDistanceContext moveDistanceAnimContext = new();
    private readonly UIViewAnimationMapDungeonBossStartContext mapDungeonBossStartAnimContext = new();
    private readonly UIViewAnimationSpecialBossStartContext specialBossStartAnimContext = new();
    private readonly UIVIewAnimationTileMapChangeContext changeTilemapStartAnimContext = new();
    private readonly UIMainViewMiddleNotificationModel middleBanner = new();

    /// <summary>
    /// A context needs both its field and its place in this list, which adds it to the manager.
    /// </summary>
    public UIViewAnimationManager() => AddRange(
    [
        startSceneAnimContext, bossAnimContext, bossClearAnimContext, bossFailAnimContext, loadingAnimContext,
        moveDistanceAnimContext, mapDungeonBossStartAnimContext, specialBossStartAnimContext,
        changeTilemapStartAnimContext, middleBanner,
    ]);

    /// <summary>The banner by which the dungeons announce their steps.</summary>
    public IDungeonBanner middleNotificationModel => middleBanner;

    private static GameDatabase Database => GameDatabase.Instance;

    public void StartGame() => startSceneAnimContext.Start();

    /// <summary>
    /// Does nothing while a stage change is locked. The lock is taken before the entrance starts,
    /// and nothing in this class releases it.
    /// </summary>
    public void StartBossStageAnimation()
    {
        if (!Database.IsLockChangeStage())
        {
            Database.stageChangeLock = GameLockType.IsBossStage;
            bossAnimContext.Start();
        }
    }

    public void StartMapDungeonContentsBossStageAnimation(MainGameStageType stage, int bossNo) =>
        mapDungeonBossStartAnimContext.Start(stage, bossNo);

    /// <summary>
    /// Sets the lock without testing it first, so a lock type already held is replaced and the
    /// entrance starts in any case.
    /// </summary>
    public void StartSpecialBossStageAnimation(SpecialMonsterType type)
    {
        Database.stageChangeLock = GameLockType.IsBossStage;
        specialBossStartAnimContext.Start(type);
    }

    /// <summary>The boss has walked in, so its entrance may close. The dungeons' bosses have none.</summary>
    public void FinishShowBossAnimation(BossMonsterType bossType)
    {
        // Three types have an entrance to release. Other defined types give null and are passed
        // over quietly, while a number that the enum doesn't define throws.
        BossEntranceContext? entrance = bossType switch
        {
            BossMonsterType.StageBoss => bossAnimContext,
            BossMonsterType.MapDungeonBoss => mapDungeonBossStartAnimContext,
            BossMonsterType.DPSMonster => specialBossStartAnimContext,
            _ when System.Enum.IsDefined(bossType) => null,
            _ => throw new ArgumentOutOfRangeException(nameof(bossType)),
        };
        // Ends the hold in the warning's clip: the band slides out, the boss's HP bar appears, and
        // FinishAnimation starts the fight.
        entrance?.TriggerFinish();
    }

    /// <param name="bossType">The boss that fell.</param>
    /// <param name="hunted">What a hunted boss paid as it fell, for its reward to show.</param>
    public void StartBossClearAnimation(BossMonsterType bossType, BossHuntWin? hunted = null)
    {
        // The event goes out before the type is looked at. DPSMonster therefore gets the event but
        // no victory banner, and an unsupported type has already sent it when the exception is
        // thrown.
        gameEventManager.SendEvent(GameEventType.FinishBoss);
        if (bossType is BossMonsterType.StageBoss or BossMonsterType.MapDungeonBoss)
        {
            bossClearAnimContext.Start(bossType, hunted);
        }
        else if (bossType != BossMonsterType.DPSMonster)
        {
            throw new ArgumentOutOfRangeException(nameof(bossType));
        }
    }

    /// <summary>
    /// Sends FinishBoss itself, which the two other failure methods don't, so a listener hears of
    /// only this failure from here.
    /// </summary>
    public void StartStageBossFailAnimation()
    {
        bossFailAnimContext.StartForStageBoss();
        gameEventManager.SendEvent(GameEventType.FinishBoss);
        LogFailure($"[Stage] Distance: {playerManager.GetPlayerData(PlayerDataType.Distance)}");
    }

    public void StartMapDungeonContentsFailAnimation(int bossNo)
    {
        bossFailAnimContext.StartForMapDungeonBoss();
        LogFailure($"[MapDungeon] {bossNo}");
    }

    public void StartSpecialBossFailAnimation(SpecialMonsterType type)
    {
        bossFailAnimContext.StartForSpecialBoss(type);
        LogFailure($"[Special] {type}");
    }

    /// <summary>
    /// The overlay's clip ends in a hold, so it stays up until FinishLoadingAnimation closes it.
    /// </summary>
    public void StartLoadingAnimation(string loadingText) => loadingAnimContext.Start(loadingText);

    public void FinishLoadingAnimation() => loadingAnimContext.Finish();

    /// <summary>Keeps the loading overlay up until some work is over, however it ends.</summary>
    public async Task<T> WhileLoading<T>(Task<T> work)
    {
        StartLoadingAnimation(UIViewLanguageType.UIViewAnimationLoadingText1.Text());
        try
        {
            return await work;
        }
        finally
        {
            // Runs after a result, an exception or a cancellation; the last two still reach the
            // caller through the await.
            FinishLoadingAnimation();
        }
    }

    public void StartMoveDistanceAnimation() => moveDistanceAnimContext.Start();

    public void StartChangeStageTileMapAnimation(
        int index, string text, Action? beforeFinishAnimAction, Action? afterAnimationAction)
    {
        SoundController.Instance.PlayEffect(AudioEffectType.MoveDistanceTeleport);
        Database.StopCharacterMove(true);
        GameStageManager.Instance.playingStage = GameStageType.Main;
        // Combined delegates run in order, so the caller's action comes first and the map change
        // second, both while the curtain covers the field. A null action adds nothing and leaves
        // the map change alone, as when a lost map-dungeon fight is settled. If the caller's
        // action throws, the map isn't changed.
        changeTilemapStartAnimContext.Start(
            text,
            beforeFinishAnimAction + (() => ManagerController.Instance.TilemapManager.ChangeMap(index)),
            afterAnimationAction);
    }

    /// <summary>The caller's first action shows the mode's map.</summary>
    public void StartChangeContentsTileMapAnimation(
        GameContentsEnum contentsType, Action? beforeFinishAnimAction, Action? afterFinishAnimAction)
    {
        // Looked up before anything else, so that a mode without a title throws while the runner,
        // the enemies and the friends are still untouched.
        var title = TitleOf(contentsType);
        Database.StopCharacterMove(true);
        GameController.Instance.HideActiveEnemy();
        gameEventManager.SendEvent(GameEventType.PauseFriendsAttack);
        // Unlike the stage version, this adds no map change of its own: with a null first action
        // the curtain would open on the same map.
        changeTilemapStartAnimContext.Start(title, beforeFinishAnimAction, afterFinishAnimAction);
    }

    /// <summary>
    /// A mode needs an entry here before it can be entered through the curtain.
    /// </summary>
    private static string TitleOf(GameContentsEnum contentsType)
    {
        var title = contentsType switch
        {
            GameContentsEnum.Delve => UIViewLanguageType.UIMainViewDelveDistanceText,
            GameContentsEnum.DelveExplore => UIViewLanguageType.PopupDelveDungeonTitle,
            GameContentsEnum.PalaceCellar => UIViewLanguageType.UIMainViewPalaceCellarsText,
            GameContentsEnum.HiddenPalaceCellar => UIViewLanguageType.UIMainViewHiddenPalaceCellarsText,
            _ => throw new ArgumentOutOfRangeException(nameof(contentsType)),
        };
        return title.Text();
    }

    private static void LogFailure(string fight) =>
        LogController.Log(GameLogType.InGame, $"[Boss]{fight} Boss Fail...");
}
