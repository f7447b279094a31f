/*
 * A routine alternates a random pause with a swing clip, which writes its progress into the
 * monster's own figure. The body can be touched only during the short middle part of the clip, and
 * that is when it hits. Draw takes the slash from the same progress. Fit sets the body's place and
 * size, and is called before Restart sets the routine going.
 */
namespace Kelvanto.Game;

/// <summary>A monster's repeated swing, and the space before it that the swing sweeps clear.</summary>
internal sealed class MonsterAttack : Body
{
    private const float AttackCoolTimeMin = 3;
    private const float AttackCoolTimeMax = 5;
    private const float WindUpSeconds = 0.45f;
    private const float DangerSeconds = 0.1f;
    private const float RecoverySeconds = 0.25f;
    private const float DangerEnds = 0.7f;

    private readonly Figure figure;
    private readonly Clip swing;
    private readonly Animator animator;
    /// <summary>
    /// Stays set through Stop, so only the very first routine opens with a pause.
    /// </summary>
    private bool hasCycled;

    public MonsterAttack(Figure figure)
    {
        this.figure = figure;
        Tag = FieldTag.MonsterAttack;
        Layer = FieldLayer.Effects;
        CanTouch = false;
        animator = new Animator(this);
        // A swing lasts 0.45 + 0.1 + 0.25 = 0.8 s at normal speed, and is dangerous from 0.45 s to
        // 0.55 s.
        swing = new Clip()
            .Change(0, Pose.Impact, WindUpSeconds, ShowSwing, Ease.Linear)
            .Call(() => CanTouch = true)
            .Change(Pose.Impact, DangerEnds, DangerSeconds, ShowSwing, Ease.Linear)
            .Call(() => CanTouch = false)
            .Change(DangerEnds, 1, RecoverySeconds, ShowSwing, Ease.Linear);
    }

    /// <summary>Covers the ground from the monster's front to a reach beyond it.</summary>
    public void Fit(double front, double reach)
    {
        // The body is centred on its position: a front of 0.45 and a reach of 0.3 put it at -0.6,
        // covering -0.75 to -0.45.
        Position = new Point(-front - (reach / 2), 0);
        BoxSize = new Point(reach, 1.5);
    }

    public void Restart()
    {
        Stop();
        StartRoutine(Cycle());
    }

    public void Stop()
    {
        StopAllActivities();
        // The clip may have been cut off between opening and closing the danger, so it is closed
        // by hand.
        CanTouch = false;
        ShowSwing(0);
    }

    protected override void OnDisabled() => Stop();

    protected override void Draw(DrawList list)
    {
        // Runs from 0 at the impact to 1 at the end of the swing; before the impact it is negative
        // and nothing is drawn.
        var age = (figure.Attack - Pose.Impact) / (1 - Pose.Impact);
        if (age is > 0 and < 1)
        {
            var size = 0.6f + (float)BoxSize.X;
            // The negative width mirrors the slash to the left, where the runners come from.
            list.Transform = Matrix3x2.CreateScale(-size, size) * list.Transform;
            var at = new Vector2(20 * age, -60);
            Effects.Stamp(list, Effects.Slash, at, 1, Color.White.Faded(1 - age), 40 + (40 * age));
        }
    }

    private IEnumerable<Wait> Cycle()
    {
        // A cycle that was interrupted takes up where it stood: at the end of a pause.
        if (hasCycled)
        {
            animator.Play(swing);
        }

        hasCycled = true;
        while (true)
        {
            yield return Wait.Seconds(World.Random.Range(AttackCoolTimeMin, AttackCoolTimeMax));
            animator.Play(swing);
        }
    }

    private void ShowSwing(float progress) => figure.Attack = progress;
}
