namespace Kelvanto.Game;

/// <summary>What a ranged companion throws. Its damage is rolled at the throw, and dealt to what it meets.</summary>
internal sealed class FriendGrade6Projectile : FieldUnit
{
    private const float ExplosionSeconds = 0.3f;
    private const float TumblePerUnit = 140;

    // An arc ends a little behind and below the enemy's feet, so that it passes through the body on the way.
    private static readonly Point AimOffset = new(0.2, -0.2);

    private readonly FriendFigure figure = new();
    private readonly Missile missile;
    private readonly Animator animator;
    private readonly Clip explosionClip;
    private Blow blow;
    private Point parabolicStartPos;
    private Point enemyPosition;
    private float explosionProgress;

    public FriendGrade6Projectile(FriendsType thrower, Missile missile)
    {
        this.missile = missile;
        Layer = FieldLayer.Projectiles;
        BoxSize = new Point(0.5, 0.4);
        BoxOffset = new Point(0, -0.2);
        figure.Sprite = new Sprite($"projectiles/{thrower}");
        Add(figure);

        animator = new Animator(this);
        explosionClip = new Clip()
            .Change(0, 1, ExplosionSeconds, progress => explosionProgress = progress, Ease.Linear)
            .Call(ExplosionAnimationEvent);
    }

    protected override Figure Figure => figure;

    private bool HasExploded => !CanTouch;

    public void Launch(Blow rolled, bool isBerserker)
    {
        blow = rolled;
        CanTouch = true;
        parabolicStartPos = Position;
        enemyPosition = GameController.Instance.GetEnemySpawnTransform() + AimOffset;
        figure.IsVisible = true;
        figure.SetBerserker(isBerserker);
        SetSpeed();
    }

    protected override void OnPhysicsStep(float step)
    {
        if (HasExploded || !MayAct)
        {
            return;
        }

        if (!missile.IsParabolic)
        {
            MoveRight(step);
        }
        else if (Position.Y <= 0 || Position.X >= enemyPosition.X)
        {
            Explode();
        }
        else
        {
            FlyArc(step);
        }
    }

    protected override void OnContact(Body other, Point at)
    {
        Position = at;
        Explode();

        // A boss may walk into a shot that hangs in the air during its entrance, before the fight has begun.
        if (other is IDamageable target && MayAct)
        {
            blow.Strike(target);
        }
    }

    protected override void Draw(DrawList list)
    {
        if (HasExploded)
        {
            Effects.Explosion.Paint(list, explosionProgress, 0);
        }
    }

    private void FlyArc(float step)
    {
        var x = Math.Min(Position.X + (missile.ArcSpeed * step), enemyPosition.X);
        var flown = x - parabolicStartPos.X;
        var share = flown / (enemyPosition.X - parabolicStartPos.X);
        var rise = 4 * missile.ArcHeight * share * (1 - share);
        MoveTo(new Point(x, double.Lerp(parabolicStartPos.Y, enemyPosition.Y, share) + rise));

        // What is lobbed tumbles; what flies flat keeps its nose forward.
        figure.Rotation = missile.ArcHeight >= 1 ? (float)flown * TumblePerUnit : 0;
    }

    private void Explode()
    {
        CanTouch = false;
        figure.IsVisible = false;
        animator.Play(explosionClip);
    }

    private void ExplosionAnimationEvent() => Ancestor<Pool<FriendGrade6Projectile>>()!.Release(this);
}
