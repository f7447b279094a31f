/*
 * Routes a request for a stage to whatever opens it. The main stage and the delve dungeon are
 * switched here, by starting a tile map animation and giving it callbacks that replace the field's
 * content and then set play going. The other two dungeons only get their entry opened, and
 * playingStage is left alone for them. The current stage itself is stored in the field mode, not
 * here.
 */
namespace Kelvanto.Game;

/// <summary>Knows which stage the field is playing, and switches between them.</summary>
public sealed class GameStageManager(MainFieldMode fieldMode) : ManagerClass, ISingleton
{
    public static GameStageManager Instance => World.Current.Get<GameStageManager>();

    /// <summary>What may happen on the field; the main scene enters it when its play starts.</summary>
    public MainFieldMode mode => fieldMode;

    public GameStageType playingStage { get => mode.playingStage; set => mode.playingStage = value; }

    public void ChangeStage(GameStageType toChangeStage)
    {
        switch (toChangeStage)
        {
            case GameStageType.None:
                break;
            case GameStageType.Main:
                ChangeMainStage();
                break;
            case GameStageType.DelveDungeon:
                ChangeDelveDungeon();
                break;
            case GameStageType.DelveExplore:
                DelveExploreManager.Instance.OpenEntry();
                break;
            case GameStageType.PalaceCellar:
                PalaceCellarManager.Instance.OpenEntry();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(toChangeStage), toChangeStage, null);
        }
    }

    private void ChangeDelveDungeon()
    {
        // The lock is set before the animation is started, so it already holds while the change is
        // under way.
        GameDatabase.Instance.stageChangeLock = GameLockType.IsReadyStage;
        var delve = DelveDungeonManager.Instance;
        uiViewAnimationManager.StartChangeContentsTileMapAnimation(
            GameContentsEnum.Delve,
            () =>
            {
                // The map and the dungeon are prepared in the first callback and the game starts
                // in the second, so StartGame finds both ready.
                World.Get<TilemapManager>().ChangeContentsMap(GameContentsEnum.Delve);
                delve.Initialize();
            },
            delve.StartGame);
        playingStage = GameStageType.DelveDungeon;
    }

    /// <summary>
    /// Hides the old line, then has the controller return those monsters to their pool and build a
    /// new line from the current distance.
    /// </summary>
    private static void ReplaceMonsters()
    {
        GameController.Instance.HideActiveEnemy();
        GameController.Instance.ChangeActiveEnemy(GameDatabase.Instance.currentDistance);
    }

    private void ChangeMainStage()
    {
        // The map index and the new monsters both come from currentDistance, so land and line
        // match as long as it does not change during the animation. The last callback lets the
        // runners move again.
        uiViewAnimationManager.StartChangeStageTileMapAnimation(
            TilemapConstants.GetTilemapIndex(GameDatabase.Instance.currentDistance),
            UIViewLanguageType.ButtonQuit.Text(),
            ReplaceMonsters,
            () => GameDatabase.Instance.StopCharacterMove(false));
        playingStage = GameStageType.Main;
    }
}
