namespace Kelvanto.Game;

/// <summary>A floating text, usually the damage of a hit. It pops up, drifts aside, shrinks and is gone.</summary>
public sealed class TextPrefab : Node
{
    private const float PeakSize = 95;
    private const float RestSize = 60;
    private const float HeadingSize = 52;
    private const float LifeSeconds = 0.65f;
    private const int AgeLayers = 32;

    /// <summary>From this many texts on, new ones are smaller and keep to their places.</summary>
    private const int Crowd = 2;
    private const float ScaleInACrowd = 0.66f;
    private const float RiseInACrowd = 62;

    /// <summary>
    /// Pixels from the hit. Each text takes the first place that is free, so that a hail can be read.
    /// </summary>
    private static readonly Vector2[] Places =
    [
        new(0, 0), new(-95, -52), new(95, -52),
        new(0, -104), new(-190, 0), new(-190, -104),
        new(-285, -52), new(190, 0), new(190, -104),
        new(-380, 0), new(-380, -104), new(-475, -52),
    ];

    private readonly TextBlock damageText = new();
    private readonly TextBlock criticalText = new();
    private readonly Animator animator;
    private readonly Clip clip;
    private Vector2 start;
    private Vector2 drift;
    private Color color;
    private double shownAt;
    private int place;
    private bool isInACrowd;

    public TextPrefab()
    {
        criticalText.SetText("<color=#b71540>CRITICAL</color>", HeadingSize);
        criticalText.Layout(HeadingSize);
        animator = new Animator(this);
        clip = new Clip()
            .Change(0, PeakSize, 0.15f, SetFontSize, Ease.InOutQuad)
            .Together().Change(0, 1, 0.2f, share => Offset = start + (drift * share), Ease.OutCubic)
            .Change(PeakSize, RestSize, 0.1f, SetFontSize)
            .Wait(0.15f)
            .Change(RestSize, 0, 0.2f, SetFontSize, Ease.OutSine)
            .Call(() => ObjectPoolingManager.Instance.ReturnObject(this));
    }

    public bool IsCritical { get; private set; }

    public string Text => damageText.ToString();

    public void SetDamageText(bool isCritical, BigInteger damage) =>
        Show(Util.DamageString(damage, "#FFC836", "#FF0F00"), Color.White, isCritical);

    public void SetSingleText(string text, Color textColor) =>
        Show(text, textColor with { A = byte.MaxValue }, isCritical: false);

    // The newest text lies on top.
    protected override void OnFrame(float deltaTime) =>
        Layer = FieldLayer.Texts + (int)(AgeLayers * Math.Max(0, 1 - ((World.Time.Now - shownAt) / LifeSeconds)));

    protected override void Draw(DrawList list)
    {
        damageText.Draw(list, default, 0.5f, color, Theme.Ink);
        if (IsCritical)
        {
            criticalText.Draw(list, new Rect(0, -PeakSize * 0.72f, 0, 0), 0.5f, color, Theme.Cream);
        }
    }

    private void Show(string text, Color textColor, bool isCritical)
    {
        IsCritical = isCritical;
        color = textColor;
        shownAt = World.Time.Now;
        damageText.SetText(text, PeakSize);
        damageText.Layout(PeakSize);

        var pool = Ancestor<Pool<Node>>()!;
        isInACrowd = pool.ActiveCount > Crowd;
        place = FirstFreePlace(pool);
        start = isInACrowd ? Places[place % Places.Length] : Vector2.Zero;
        drift = isInACrowd ? new Vector2(0, -RiseInACrowd) : RandomDrift();
        animator.Play(clip);
    }

    private int FirstFreePlace(Pool<Node> pool)
    {
        var taken = 0u;
        foreach (var child in pool.Children)
        {
            if (child is TextPrefab { IsActive: true } other && other != this)
            {
                taken |= 1u << other.place;
            }
        }

        return BitOperations.TrailingZeroCount(~taken);
    }

    private Vector2 RandomDrift()
    {
        var random = World.DecorRandom;
        var sideways = random.Range(0.2f, 0.4f) * (random.NextFloat() > 0.5f ? -1 : 1);
        return new Vector2(sideways, -random.Range(0.7f, 1f)) * Camera.PixelsPerUnit;
    }

    private void SetFontSize(float size) =>
        Scale = new Vector2(size / PeakSize * (isInACrowd ? ScaleInACrowd : 1));
}
