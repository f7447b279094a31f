namespace Kelvanto.Data;

/// <summary>
/// What may happen in the scene being played, and what that scene does for the code that outlives it. Each scene
/// enters its own when it starts; a run played inside a scene (a dungeon) would enter its own over the scene's, and
/// the scene's again when it ends. This plain one fits a scene without a field, such as the intro: nothing is summoned
/// there and no run is opened.
/// </summary>
public class SceneMode(PlayState play, SceneIndex scene)
{
    public SceneIndex Scene => scene;

    /// <summary>The stage that the field plays, or None where there is no field.</summary>
    public virtual GameStageType Stage => GameStageType.None;

    /// <summary>Whether runners and companions may be sent onto the field now.</summary>
    public virtual bool MaySummon => false;

    /// <summary>Whether the stage may change now: no boss fight, no run and no entry to one holds it.</summary>
    public virtual bool MayChangeStage => play.StageLock == GameLockType.None;

    /// <summary>Whether a dungeon run or a race may be entered now.</summary>
    public virtual bool MayOpenRun => false;

    protected PlayState Play => play;

    /// <summary>Clears the way for a boss that is coming, once the stage is locked for it.</summary>
    public virtual void ReadyBossStage()
    {
    }

    /// <summary>Waits for some work with the scene's own cover on the screen; this plain scene shows none.</summary>
    public virtual Task<T> WhileLoading<T>(Task<T> work) => work;
}
