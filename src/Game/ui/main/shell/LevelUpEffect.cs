namespace Kelvanto.MainScene;

/// <summary>Makes what it holds jump in a ring of light.</summary>
internal sealed class LevelUpEffect : Widget
{
    private const float Seconds = 0.25f;

    private readonly Image ring = new(new Sprite("effects/ring")) { Alpha = 0 };
    private readonly Animator animator;
    private readonly Clip jump;

    public LevelUpEffect()
    {
        Add(ring);
        animator = new Animator(this, Timeline.Real);
        jump = new Clip()
            .Scale(this, 1.3f, 1, Seconds)
            .Together().Scale(ring, 0.5f, 1.4f, Seconds)
            .Together().Fade(ring, 1, 0, Seconds);
    }

    public void Play() => animator.Play(jump);

    // A row that leaves the screen in mid-jump comes back at rest.
    protected override void OnDisabled()
    {
        Scale = Vector2.One;
        ring.Alpha = 0;
    }
}
