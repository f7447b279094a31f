/*
 * Flings the dead monster's body while the node itself paints the cloud it leaves. Show picks the
 * model and the clip by the same flag, which keeps the painting as long as the flight, then
 * dresses the body and plays. The clip drives both the age and the body, and hands the node back
 * to the pool. Both clips are built once and reused.
 */
namespace Kelvanto.Game;

/// <summary>A beaten monster is knocked flying, out of a cloud of dust.</summary>
internal sealed class MonsterDeath : Node
{
    private static readonly Vector2 Flight = new(230, -420);

    private readonly MonsterFigure body = new() { Layer = FieldLayer.Monsters };
    private readonly Animator animator;
    private readonly Clip normalClip;
    private readonly Clip bossClip;
    private EffectModel model = Effects.MonsterDeath;
    private float age;
    private float turn;

    public MonsterDeath()
    {
        Layer = FieldLayer.Effects;
        Add(body);
        animator = new Animator(this);
        normalClip = ClipOf(Effects.MonsterDeath);
        bossClip = ClipOf(Effects.BossDeath);
    }

    public void Show(MonsterVariant variant, bool isBoss)
    {
        model = isBoss ? Effects.BossDeath : Effects.MonsterDeath;
        turn = World.DecorRandom.Range(0f, 360f);
        body.Dress(variant);
        body.Flinch();
        animator.Play(isBoss ? bossClip : normalClip);
    }

    protected override void Draw(DrawList list)
    {
        // The cloud is centred on the body's middle at rest, not its feet, and stays there while
        // the body flies.
        list.Transform = Matrix3x2.CreateTranslation(0, body.Bounds.Center.Y) * list.Transform;
        model.Paint(list, age, turn);
    }

    /// <summary>
    /// Each part names its starting value, so a reused body begins afresh. The fade ends at 80% of
    /// the time, 0.4 of 0.5 seconds.
    /// </summary>
    private Clip ClipOf(EffectModel effect) => new Clip()
        .Change(0, 1, effect.Seconds, progress => age = progress, Ease.Linear)
        .Together().Slide(body, Vector2.Zero, Flight, effect.Seconds, Ease.OutQuad)
        .Together().Turn(body, 0, 130, effect.Seconds, Ease.Linear)
        .Together().Scale(body, 1, 0.4f, effect.Seconds, Ease.Linear)
        .Together().Fade(body, 1, 0, effect.Seconds * 0.8f, Ease.InQuad)
        .Call(() => ObjectPoolingManager.Instance.ReturnObject(this));
}
