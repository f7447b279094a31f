/*
 * Listens for the level-up events and, if effects are switched on, takes a pooled Effect out at
 * the runners' spawn point. The Effect plays when enabled and releases itself afterwards.
 * TriggerLevelUp doesn't check the setting.
 */
namespace Kelvanto.Game;

/// <summary>Answers a level-up with a beam of light where the runners drop in.</summary>
public sealed class PixelEffectsController : Component
{
    private const int MaxBeams = 3;

    private readonly Pool<Node> beams;

    public PixelEffectsController() => beams = Add(new Pool<Node>(() => new Effect(Effects.LevelUp), MaxBeams));

    public void TriggerLevelUp(Point position) => beams.Acquire(position);

    protected override void OnCreated() => Own(GameEventManager.Instance.Listen(
        OnLevelUp,
        GameEventType.LevelUpGoldPower,
        GameEventType.LevelUpRubyPower,
        GameEventType.LevelUpCostumePower,
        GameEventType.LevelUpFriendGoldPower));

    private void OnLevelUp()
    {
        if (GameDatabase.Instance.IsEffectOn())
        {
            // The beam is drawn upwards from its origin, so that goes at height 0.
            TriggerLevelUp(GameController.Instance.characterSpawnPos with { Y = 0 });
        }
    }
}
