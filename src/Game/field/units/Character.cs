/*
 * Supplies the runner's figure, blows and death to the run that Charger drives. After the runner
 * is taken from its pool, Initilize dresses it and sets its kind; on contact, Charger calls Attack
 * if the target can be hurt and the field is running, then Die, and returns it to the pool.
 */
namespace Kelvanto.Game;

/// <summary>The runner that the player summons.</summary>
public sealed class Character : Charger
{
    private const float PopGrowth = 0.5f;

    private static readonly Point Middle = new(0, 0.4);

    private readonly RunnerFigure figure = new();

    public Character()
    {
        Layer = FieldLayer.Runners;
        AddRange([new Shadow(figure), figure]);
    }

    protected override Figure Figure => figure;

    protected override string SpriteKey => nameof(OptimizationType.BlipdashnerSpriteOn);

    /// <summary>
    /// Needs the position to be set already, as the summon effect appears there. The kind chosen
    /// here also decides which damage formulas Attack uses.
    /// </summary>
    public void Initilize(bool berserker)
    {
        isBerserker = berserker;
        figure.Dress(ManagerController.Instance.playerManager.GetCostume(), berserker);
        figure.Pop(figure.Size + PopGrowth);
        ObjectPoolingManager.Instance.CreateObject(ObjectPoolingPrefabName.SummonEffect, Position + Middle);
    }

    protected override void ListenToGame()
    {
        base.ListenToGame();
        ListenWhileActive(SetIcon, GameEventType.BlipdashnerSpriteOnOff);
    }

    protected override void Attack(IDamageable target)
    {
        var skills = ManagerController.Instance.skillManager;
        // The cast drops any fraction, so a skill value of 2.9 gives two hits, each rolled anew.
        var hits = skills.IsOnSkill(SkillType.DoubleTouch) ? (int)skills.GetSkillValue(SkillType.DoubleTouch) : 1;
        for (var hit = 0; hit < hits; hit++)
        {
            Blow.OfRunner(isBerserker).Strike(target);
        }
    }

    protected override void Die()
    {
        ShowDeath(ObjectPoolingPrefabName.CharacterDieEffect, Middle);
        // The count is lowered before the event goes out, so listeners read the new number. This
        // also happens to a runner that leaves the field without striking.
        GameDatabase.Instance.DecreaseBlipdashner();
        GameEventManager.Instance.SendEvent(GameEventType.ChangeBlipdashnerCount);
    }
}
