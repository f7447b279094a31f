/*
 * Turns three triggers into runners: a tap, which arrives through ClickSummonBlipdashner, and a
 * held pointer and a timer, which are both checked on each physics step. A hold is played as a
 * repeated tap, while the timer skips the tap's effect, count and cooldown. Taps and timer share
 * the game manager's enableSummon gate and end in SummonBlipdashner, which creates the runner,
 * counts it and sends the events.
 */
namespace Kelvanto.Game;

/// <summary>Sends runners onto the field: for a tap, for a held screen, and by the automatic timer.</summary>
internal sealed class RunnerSummoner : FieldManagerClass
{
    private const double TapCooldown = 0.02;
    private const double Milliseconds = 1000;
    private const float SpawnScatter = 0.25f;

    private bool enableHoldSummon = true;
    private double autoSummonTimer;

    private static GameDatabase Database => GameDatabase.Instance;

    /// <summary>A tap or the timer is taken while the field is played, the gate open and the field not full.</summary>
    private bool MaySummon => Database.Play.IsPlaying && gameManager.enableSummon && !Database.IsMaxBlipdashnner();

    public void ClickSummonBlipdashner()
    {
        UserLogController.Instance.UpdateLocal(UserLogType.TotalTabCount, 1);
        var touch = World.Get<Camera>().ToField(World.Input.PointerPosition);
        ObjectPoolingManager.Instance.CreateObject(ObjectPoolingPrefabName.ClickEffect, touch);
        if (!MaySummon)
        {
            return;
        }

        // The gate is shut for 0.02 s, and since MaySummon reads the same flag, a timer turn that
        // falls due meanwhile brings no runner.
        gameManager.enableSummon = false;
        After(TapCooldown, () => gameManager.enableSummon = true);
        SummonBlipdashner();
    }

    protected override void OnPhysicsStep(float step)
    {
        if (enableHoldSummon && World.Input.IsPointerDown && skillManager.IsOnSkill(SkillType.HoldScreen))
        {
            HoldSummon();
        }

        autoSummonTimer += step;
        var interval = playerManager.rubyPowerUpLevelData.GetValue(RubyPowerUpType.AutoSummonBlipdashner);

        // Whole milliseconds, or five steps of 0.02 s would fall just short of 100 ms.
        var progress = Math.Round(autoSummonTimer * Milliseconds) / interval;
        gameEventManager.SendEvent(GameEvents.AutoTouchTimer, progress);
        if (progress >= 1)
        {
            // The timer restarts from zero even if the summon is then refused, so missed turns
            // don't pile up. Any overshoot is dropped too: with steps of 0.02 s, an interval of
            // 110 ms fires at 120 ms.
            autoSummonTimer = 0;
            AutoSummonBlipdashner();
        }
    }

    private void HoldSummon()
    {
        enableHoldSummon = false;
        ClickSummonBlipdashner();
        // The skill's value is in milliseconds, so 200 gives a pause of 0.2 s. The pause runs even
        // when the tap brought no runner.
        After(skillManager.GetSkillValue(SkillType.HoldScreen) / Milliseconds, () => enableHoldSummon = true);
    }

    private void AutoSummonBlipdashner()
    {
        if (MaySummon)
        {
            SummonBlipdashner();
        }
    }

    private void SummonBlipdashner()
    {
        if (!Database.Play.Mode.MaySummon)
        {
            return;
        }

        var isBerserker = DataController.Instance.IsBerserker();
        var name = isBerserker ? ObjectPoolingPrefabName.BlipdashnerBerserker : ObjectPoolingPrefabName.Blipdashner;
        // Nothing below is counted or announced unless a runner was created, so the count, the
        // quest and the log stay in step with the runners sent.
        if (ObjectPoolingManager.Instance.CreateObject(name, GetSummonPosition()) is not Character runner)
        {
            return;
        }

        runner.Initilize(isBerserker);
        Database.IncreaseBlipdashner();
        gameEventManager.SendEvent(GameEventType.SummonBlipdashner);
        gameEventManager.SendEvent(GameEventType.ChangeBlipdashnerCount);
        QuestController.Instance.UpdateExp(DailyQuestType.SummonBlipdashner, 1);
        UserLogController.Instance.UpdateLocal(UserLogType.TotalSpawnBlipdashners, 1);
    }

    private Point GetSummonPosition()
    {
        var scatter = new Vector2(
            World.Random.Range(-SpawnScatter, SpawnScatter), World.Random.Range(-SpawnScatter, SpawnScatter));
        // Scatter and teleport are worked out in view coordinates; only the result is turned into
        // a place on the field.
        var inView = skillManager.Teleported(FieldLayout.RunnerSpawn + scatter, FieldLayout.RunnerSpawnLimit);
        return GameController.Instance.anchors.ToField(inView);
    }
}
