namespace Kelvanto.Game;

/// <summary>A floating text, usually the damage of a hit. It pops up, drifts aside, shrinks and is gone.</summary>
public sealed class TextPrefab : Node
{
    private const float PeakSize = 95;
    private const float RestSize = 60;
    private const float HeadingSize = 52;
    private const float LifeSeconds = 0.65f;
    private const int AgeLayers = 32;

    /// <summary>Pixels above the hit, so that a text clears the hit-point bar over its monster.</summary>
    private const float Lift = 96;

    /// <summary>Once another text is out, texts are smaller, pop less and keep to their places.</summary>
    private const float ScaleInACrowd = 0.5f;
    private const float LiftInACrowd = 60;
    private const float RiseInACrowd = 16;

    /// <summary>What a text in a crowd keeps for itself, its rise included: "11.11K" at its largest.</summary>
    private static readonly Vector2 RoomInACrowd = new(160, 76);

    /// <summary>
    /// Pixels from the lifted hit: two staggered rows of places a crowd's room apart, low enough to stay under the
    /// display. Each text takes the first that no other text's room covers, so that a hail can be read; with none
    /// free, the oldest text gives way.
    /// </summary>
    private static readonly Vector2[] Places =
    [
        new(0, 0), new(-82, -78), new(-165, 0), new(82, -78),
        new(-247, -78), new(-330, 0), new(165, 0), new(-412, -78),
        new(-495, 0), new(247, -78), new(-577, -78), new(330, 0),
    ];

    private readonly TextBlock damageText = new();
    private readonly TextBlock criticalText = new();
    private readonly Animator animator;
    private readonly Clip clip;
    private Vector2 start;
    private Vector2 drift;
    private Color color;
    private double shownAt;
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

    /// <summary>Where the number is drawn now, in the field's pixels, downwards.</summary>
    public Rect Bounds
    {
        get
        {
            var size = damageText.Extent * Scale;
            var centre = Pixels(WorldPosition) + Offset;
            return new Rect(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
        }
    }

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

        var others = Others();
        isInACrowd = others.Count > 0;
        if (isInACrowd)
        {
            foreach (var other in others.Where(other => !other.isInACrowd))
            {
                other.JoinTheCrowd();
            }

            start = FreePlace(others);
            drift = new Vector2(0, -RiseInACrowd);
        }
        else
        {
            start = new Vector2(0, -Lift);
            drift = RandomDrift();
        }

        animator.Play(clip);
    }

    private List<TextPrefab> Others()
    {
        var others = new List<TextPrefab>();
        foreach (var child in Ancestor<Pool<Node>>()!.Children)
        {
            if (child is TextPrefab { IsActive: true } other && other != this)
            {
                others.Add(other);
            }
        }

        return others;
    }

    private Vector2 FreePlace(List<TextPrefab> others)
    {
        while (true)
        {
            foreach (var place in Places)
            {
                var home = place - new Vector2(0, LiftInACrowd);
                if (!others.Any(other => other.Room.Overlaps(RoomAt(Pixels(Position) + home))))
                {
                    return home;
                }
            }

            var oldest = others.MinBy(other => other.shownAt)!;
            others.Remove(oldest);
            ObjectPoolingManager.Instance.ReturnObject(oldest);
        }
    }

    // A lone text that is joined shrinks where it stands and rises no further sideways.
    private void JoinTheCrowd()
    {
        isInACrowd = true;
        start = Offset;
        drift = new Vector2(0, -RiseInACrowd);
    }

    private Rect Room => RoomAt(Pixels(Position) + start);

    private static Rect RoomAt(Vector2 home) => new(
        home.X - (RoomInACrowd.X / 2),
        home.Y - RoomInACrowd.Y + (RoomInACrowd.Y - RiseInACrowd) / 2,
        RoomInACrowd.X,
        RoomInACrowd.Y);

    // The field's units are upwards, and a text's offset is in pixels downwards.
    internal static Vector2 Pixels(Point position) =>
        new((float)position.X * Camera.PixelsPerUnit, -(float)position.Y * Camera.PixelsPerUnit);

    private Vector2 RandomDrift()
    {
        var random = World.DecorRandom;
        var sideways = random.Range(0.2f, 0.4f) * (random.NextFloat() > 0.5f ? -1 : 1);
        return new Vector2(sideways, -random.Range(0.7f, 1f)) * Camera.PixelsPerUnit;
    }

    private void SetFontSize(float size) =>
        Scale = new Vector2(size / PeakSize * (isInACrowd ? ScaleInACrowd : 1));
}
