namespace Kelvanto.Game;

/// <summary>A pooled flourish. It plays when it is handed out, and gives itself back at the end.</summary>
internal sealed class Effect : Node
{
    private readonly EffectModel model;
    private readonly Animator animator;
    private readonly Clip clip;
    private float age;
    private float turn;

    public Effect(EffectModel model)
    {
        this.model = model;
        Layer = FieldLayer.Effects;
        animator = new Animator(this);
        clip = new Clip().Change(0, 1, model.Seconds, progress => age = progress, Ease.Linear).Call(ReturnObject);
    }

    protected override void OnEnabled()
    {
        turn = World.DecorRandom.Range(0f, 360f);
        animator.Play(clip);
    }

    protected override void Draw(DrawList list) => model.Paint(list, age, turn);

    private void ReturnObject() => Ancestor<Pool<Node>>()!.Release(this);
}
