/*
 * Every physics step either walks the companion to the right or, once the current enemy is within
 * Stand, starts a looping attack clip whose callbacks then take over. The callback at Pose.Impact
 * deals the blow, by hand or through a projectile from a pool. While attacking is set the
 * companion doesn't walk, and only then can a stun take hold. The loop ends in Run, called by game
 * events or by the range check after each swing, and the next physics step chooses afresh between
 * walking and attacking.
 */
namespace Kelvanto.Game;

/// <summary>A companion of grade 6. It stays for good: it walks up to the current enemy and keeps attacking.</summary>
public sealed class FriendGrade6Prefab : FieldUnit
{
    /// <summary>The length of one attack at normal speed, which sets its damage a second.</summary>
    private const float AttackSeconds = 1;
    private const double SpeedCheckInterval = 1;
    private const int PooledProjectiles = 10;

    private readonly FriendFigure figure = new();
    private readonly Grade6Style style;
    private readonly Animator animator;
    private readonly Clip attackClip;
    /// <summary>
    /// Stays null for a companion that fights hand to hand.
    /// </summary>
    private Pool<FriendGrade6Projectile>? attackObjectPoolHandler;
    /// <summary>
    /// The target of blows by hand, looked up at the first blow and kept for the following ones.
    /// Run clears it, so that the next attack finds the enemy of that moment.
    /// </summary>
    private IDamageable? iDamageable;
    private Activity? stun;
    /// <summary>
    /// Asked once as each swing starts and kept until its impact, so that the look of the figure
    /// and the strength of the blow agree.
    /// </summary>
    private bool isBerserker;

    public FriendGrade6Prefab(FriendData friend)
    {
        data = friend;
        style = Grade6Style.Of(friend.type);
        Stand = FriendsConstants.Grade6AttackRange[friend.type];
        var place = FriendPlaces.Of(friend.type);
        Layer = FieldLayer.Champions(place.Row);
        figure.Offset = new Vector2(0, place.Depth);
        figure.Size = place.Scale;
        BoxSize = new Point(0.5, 1);
        // The lead moves the drawing but not Position, from which range is measured; a missile's
        // muzzle therefore has to add it again.
        Offset = new Vector2(style.Lead, 0);
        figure.Sprite = SpritesController.Instance.GetFriendsPrefabSprite(friend.grade, friend.type);
        figure.Slash = style.Slash;
        AddRange([new Shadow(figure), figure]);

        animator = new Animator(this);
        // The two changes together last AttackSeconds, split at Pose.Impact, so at an animator
        // speed of 2 a cycle takes half a second. CheckPosition comes last, so that an enemy out
        // of range ends the loop between swings and not in the middle of one.
        attackClip = new Clip()
            .Call(AttackAnimationStartEvent)
            .Change(0, Pose.Impact, Pose.Impact * AttackSeconds, ShowAttack, Ease.Linear)
            .Call(AttackAnimationEvent)
            .Change(Pose.Impact, 1, (1 - Pose.Impact) * AttackSeconds, ShowAttack, Ease.Linear)
            .Call(AttackAnimationEndEvent)
            .Call(CheckPosition)
            .Loop();
    }

    public FriendData data { get; }

    public bool attacking { get; private set; }

    /// <summary>How far from the enemy it stops and attacks, in units: its reach, or more in a crowd.</summary>
    public float Stand { get; set; }

    public bool IsStunned => figure.IsStunned;

    protected override Figure Figure => figure;

    /// <summary>Freezes a running attack for a while.</summary>
    public void Stun(float seconds)
    {
        // The old timer has to go first, or it would end the new stun early: a stun of 0.5 s that
        // comes 1 s into one of 1.2 s ends at 1.5 s, not at 1.2 s.
        EndStun();
        if (attacking)
        {
            // Set before the speed, which is worked out from it.
            figure.IsStunned = true;
            SetAttackSpeed();
            stun = After(seconds, EndStun);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (style.Missile is { } missile)
        {
            // Beside the companion rather than below it, so that what it has thrown doesn't walk along with it.
            attackObjectPoolHandler = Parent!.Add(new Pool<FriendGrade6Projectile>(() => new(data.type, missile)));
            attackObjectPoolHandler.Prewarm(PooledProjectiles);
        }
    }

    protected override void OnEnabled()
    {
        DropIn();
        SetAttackSpeed();
        figure.Pop(FriendPrefab.PopScale * figure.Size);
        // Picks up changes of speed that come with none of the events listened to below.
        Every(SpeedCheckInterval, SpeedCheckInterval, CheckSpeed);
    }

    protected override void OnPhysicsStep(float step)
    {
        // Cleared first, so that each early return leaves the figure standing.
        figure.IsRunning = false;
        if (IsFalling || attacking || !MayAct || GameController.Instance.GetCurrentEnemy() is not { } enemy)
        {
            return;
        }

        if (IsInRange(enemy))
        {
            Attack();
            return;
        }

        // No farther than its range, so that it takes the same stand at every speed.
        const double Margin = 0.001;
        // With the enemy 5 units ahead and a Stand of 2, way is 3.001: the last step ends just
        // inside the range, and rounding can't leave it outside for good. A negative way counts as
        // 0, so it doesn't step back.
        var way = enemy.Position.X - Position.X - Stand + Margin;
        MoveBy(new Point(Math.Min(speed * step, Math.Max(way, 0)), 0));
        figure.IsRunning = true;
    }

    protected override void OnContact(Body other, Point at)
    {
        if (other.Tag == FieldTag.MonsterAttack)
        {
            Stun(World.Random.Range(0.5f, 1.2f));
        }
        else if (other.Tag == FieldTag.Enemy && !attacking)
        {
            // Touching the enemy starts the attack even beyond Stand; the check at the end of the
            // swing then decides whether it goes on.
            Attack();
        }
    }

    protected override void ListenToGame()
    {
        ListenWhileActive(
            Run,
            GameEventType.MonsterDie,
            GameEventType.SuccessKillBoss,
            GameEventType.FailKillBoss,
            GameEventType.StartBoss,
            GameEventType.FinishBoss,
            GameEventType.ChangeDistance,
            GameEventType.ChangeTileMap,
            GameEventType.PauseFriendsAttack);
        ListenWhileActive(
            CheckSpeed,
            GameEventType.ChangeSpeed,
            GameEventType.LevelUpRelics,
            GameEventType.ChangeFriendAbility);
    }

    protected override void OnSkillChanged(SkillType skill)
    {
        if (skill is SkillType.SpeedBoost or SkillType.Grade6FriendAttackSpeedBoost)
        {
            CheckSpeed();
        }
    }

    private bool IsInRange(MonsterManager enemy) => (enemy.Position - Position).Length <= Stand;

    private void CheckSpeed()
    {
        SetSpeed();
        SetAttackSpeed();
    }

    /// <summary>
    /// A speed of 0 holds the clip where it is, so after a stun the same swing carries on from that
    /// pose.
    /// </summary>
    private void SetAttackSpeed() =>
        animator.Speed = IsStunned ? 0 : DataController.Instance.GetGrade6AnimSpeed(data.type);

    private void EndStun()
    {
        if (IsStunned)
        {
            stun?.Stop();
            figure.IsStunned = false;
            SetAttackSpeed();
        }
    }

    private void Attack()
    {
        attacking = true;
        animator.Play(attackClip);
    }

    /// <summary>
    /// A stopped clip doesn't reach its remaining callbacks, so the pose and the berserker look are
    /// put back by hand. The stun ends too, since it belongs to the attack.
    /// </summary>
    private void Run()
    {
        attacking = false;
        iDamageable = null;
        animator.Stop();
        EndStun();
        ShowAttack(0);
        AttackAnimationEndEvent();
    }

    private void ShowAttack(float progress) => figure.Attack = progress;

    private void AttackAnimationStartEvent()
    {
        isBerserker = DataController.Instance.IsFriendBerserker();
        figure.SetBerserker(isBerserker);
    }

    private void AttackAnimationEvent()
    {
        // The clip runs on when MayAct turns false, so a swing begun earlier can get here; it then
        // passes without sound, missile or damage.
        if (!MayAct)
        {
            return;
        }

        if (style.Sound is { } sound)
        {
            SoundController.Instance.PlayEffect(sound);
        }

        var blow = Blow.OfFriend(data, isBerserker);
        if (style.Missile is { } missile)
        {
            // Pixels run downwards and the field upwards, hence the minus below. A muzzle of (63,
            // -63) with a lead of 10 gives a start 73 pixels ahead of Position and 63 above it,
            // both converted to units.
            var muzzle = (missile.Muzzle + Offset) / Camera.PixelsPerUnit;
            attackObjectPoolHandler!.Acquire(Position + new Point(muzzle.X, -muzzle.Y))!.Launch(blow, isBerserker);
        }
        else if ((iDamageable ??= GameController.Instance.GetCurrentEnemy()?.GetCurrentIDamabeable()) is { } target)
        {
            blow.Strike(target);
        }
    }

    private void AttackAnimationEndEvent() => figure.SetBerserker(false);

    private void CheckPosition()
    {
        // With no current enemy the loop simply goes on.
        if (GameController.Instance.GetCurrentEnemy() is { } enemy && !IsInRange(enemy))
        {
            Run();
        }
    }
}
