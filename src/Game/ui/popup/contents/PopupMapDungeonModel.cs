namespace Kelvanto.Popups;

/// <summary>
/// A land's five bosses, beaten in turn: those beaten are marked, the next is chosen, and its rubies and sapphires
/// are shown. Its start takes the field to the land's map for the fight.
/// </summary>
public sealed class PopupMapDungeonModel : Popup
{
    public override string? Tag => "PopupMapDungeonContents";

    public MainGameStageType stage { get; private set; }

    /// <summary>The boss to fight, 0 to 4.</summary>
    public int bossNo { get; private set; }

    public ulong rubyRewardAmount { get; private set; }

    public ulong sapphireRewardAmount { get; private set; }

    private static int Completed => GameDatabase.Instance.mapDungeonCompleted;

    public static string LandName(MainGameStageType land) => (UIViewLanguageType.TileMapStageForest + (int)land).Text();

    /// <summary>Whether a land's boss has been beaten.</summary>
    public static bool IsBeaten(MainGameStageType land, int boss) =>
        boss + (BossHunt.BossesInLand * (int)land) < Completed;

    public void Init(MainGameStageType theme)
    {
        stage = theme;
        bossNo = Completed % BossHunt.BossesInLand;
        var land = (MainGameStageType)Math.Min(Completed / BossHunt.BossesInLand, (int)MainGameStageType.BossDungeon);
        rubyRewardAmount = MonsterConstants.MapDungeonBossRubyReward[land][bossNo];
        sapphireRewardAmount = rubyRewardAmount / 5;
    }

    public void ClickStart()
    {
        var database = GameDatabase.Instance;
        if (database.IsLockChangeStage())
        {
            return;
        }

        database.stageChangeLock = GameLockType.IsBossStage;
        LogController.Log(GameLogType.InGame, $"[MapDungeon] Start GameDatabase.Instance.mapDungeonCompleted: {Completed}");
        GameEventManager.Instance.SendEvent(GameEventType.StartMapDungeon);
        var cutIns = ManagerController.Instance.uiViewAnimationManager;
        var (theme, boss) = (stage, bossNo);
        cutIns.StartChangeStageTileMapAnimation(
            (int)theme,
            UIViewLanguageType.UIViewContentMapDungeonBossSpawnText2.Text(),
            beforeFinishAnimAction: null,
            () => cutIns.StartMapDungeonContentsBossStageAnimation(theme, boss));
        Hide();
    }

    protected override Widget CreateView() => new PopupMapDungeonView(this);
}
