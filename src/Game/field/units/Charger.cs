namespace Kelvanto.Game;

/// <summary>A pooled unit with one blow in it: it drops in, runs right, strikes what it meets and is gone.</summary>
public abstract class Charger : FieldUnit
{
    /// <summary>Pixels over which a crowd spreads into the depth of the road.</summary>
    private const float RoadDepth = 16;

    protected Charger() => BoxSize = new Point(0.5, 0.7);

    public bool isGround => !IsFalling;

    public bool isBerserker { get; protected set; }

    /// <summary>The preference with which the player hides this kind of unit.</summary>
    protected abstract string SpriteKey { get; }

    protected override void OnEnabled()
    {
        Figure.Offset = new Vector2(0, World.DecorRandom.Range(0f, RoadDepth));
        SetIcon();
        DropIn();
    }

    protected override void OnPhysicsStep(float step)
    {
        Figure.IsRunning = isGround && MayAct;
        if (Figure.IsRunning)
        {
            MoveRight(step);
        }
    }

    protected override void OnContact(Body other, Point at)
    {
        if (other is IDamageable target && MayAct)
        {
            Attack(target);
        }

        Position = at;
        Die();
        ObjectPoolingManager.Instance.ReturnObject(this);
    }

    protected void SetIcon() => IsVisible = World.Preferences.GetBool(SpriteKey, true);

    protected void ShowDeath(ObjectPoolingPrefabName effect, Point fromFeet)
    {
        if (GameDatabase.Instance.IsEffectOn())
        {
            ObjectPoolingManager.Instance.CreateObject(effect, Position + fromFeet);
        }
    }

    protected abstract void Attack(IDamageable target);

    protected abstract void Die();
}
