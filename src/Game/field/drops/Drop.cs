namespace Kelvanto.Game;

/// <summary>
/// A reward that is tossed up, bounces, lies a moment and flies off to be credited. It is credited exactly once, also
/// when the game or the scene ends first.
/// </summary>
public abstract class Drop : Body
{
    private const float IconSize = 128;
    private const float FlightSeconds = 0.35f;

    private static readonly Vector2 TopOfScreen = new(Display.Canvas.Center.X, 60);

    private readonly Animator animator;
    private readonly Clip collect;
    private readonly float iconScale;
    private float flight;
    private bool isOwed;
    private Vector2 destination = TopOfScreen;

    /// <param name="size">Its height in pixels.</param>
    /// <param name="restSeconds">How long it lies on the ground.</param>
    protected Drop(float size, float restSeconds)
    {
        iconScale = size / IconSize;
        Layer = FieldLayer.Drops;
        CanTouch = false;
        Bounciness = 0.45;
        animator = new Animator(this);
        collect = new Clip()
            .Wait(restSeconds)
            .Call(OnPickedUp)
            .Change(0, 1, FlightSeconds, progress => flight = progress, Ease.InQuad)
            .Call(Settle)
            .Call(() => ObjectPoolingManager.Instance.ReturnObject(this));
    }

    protected Sprite Icon { get; set; }

    /// <summary>Whether it shines, as a rare find should.</summary>
    protected bool Shines { get; init; }

    protected abstract void Credit();

    /// <summary>The point of the canvas that it flies to, among those that the display gives.</summary>
    protected virtual Vector2 TargetAmong(DropTargets targets) => TopOfScreen;

    protected virtual void OnPickedUp()
    {
    }

    protected override void OnEnabled()
    {
        isOwed = true;
        flight = 0;
        destination = World.Find<GameController>()?.DropTargets is { } targets ? TargetAmong(targets) : TopOfScreen;
    }

    protected override void OnLanded() => animator.Play(collect);

    protected override void OnQuit() => Settle();

    protected override void OnDisabled() => Settle();

    protected override void Draw(DrawList list)
    {
        var onField = list.Transform.Translation - new Vector2(0, iconScale * IconSize * 0.42f);
        list.Transform = Matrix3x2.CreateTranslation(Vector2.Lerp(onField, destination, flight));
        if (Shines)
        {
            Effects.Stamp(list, Effects.Rays, Vector2.Zero, 0.4f, Color.White, (float)(World.Time.Now * 90 % 360));
        }

        // It spins about its upright axis while it is in the air.
        var spin = IsFalling ? Math.Max(0.25f, Math.Abs((float)Math.Cos(Position.X * 9))) : 1;
        list.Transform = Matrix3x2.CreateScale(spin, 1) * list.Transform;
        list.Sprite(Icon, Vector2.Zero, iconScale);
    }

    private void Settle()
    {
        if (isOwed)
        {
            isOwed = false;
            Credit();
        }
    }
}
