namespace Kelvanto.Game;

/// <summary>A floating text, usually the damage of a hit. It pops up, drifts aside, shrinks and is gone.</summary>
public sealed class TextPrefab : Node
{
    private const float PeakSize = 95;
    private const float RestSize = 60;
    private const float HeadingSize = 52;
    private const int AgeLayers = 32;

    /// <summary>
    /// Seconds of its life: it pops up while it drifts, settles once the drift is done, rests, and shrinks away.
    /// </summary>
    private const float PopSeconds = 0.15f;
    private const float DriftSeconds = 0.2f;
    private const float SettleSeconds = 0.1f;
    private const float RestSeconds = 0.15f;
    private const float ShrinkSeconds = 0.2f;
    private const float SettledAt = DriftSeconds + SettleSeconds;
    private const float ShrinksAt = SettledAt + RestSeconds;
    private const float LifeSeconds = ShrinksAt + ShrinkSeconds;

    /// <summary>Pixels above the hit, so that a text clears the hit-point bar over its monster.</summary>
    private const float Lift = 96;

    /// <summary>
    /// Once another text is out, texts are smaller, pop less and keep to their places; a critical hit's less so.
    /// </summary>
    private const float ScaleInACrowd = 0.5f;
    private const float CriticalScaleInACrowd = 0.7f;
    private const float LiftInACrowd = 60;
    private const float RiseInACrowd = 16;

    /// <summary>How far above the number's centre a critical hit's heading stands, in the number's peak size.</summary>
    private const float HeadingRaise = 0.72f;

    private const string DigitsColor = "#FFC836";
    private const string UnitColor = "#FF0F00";

    /// <summary>The most monsters' bars that a crowd keeps clear of.</summary>
    private const int BarsAvoided = 8;

    /// <summary>Pixels that a text keeps from the sides of the view.</summary>
    private const float Margin = 12;

    private readonly TextBlock damageText = new();
    private readonly TextBlock criticalText = new();
    private Vector2 start;
    private Vector2 drift;
    private Color color;
    private double shownAt;
    private bool isInACrowd;
    private Rect room;

    public TextPrefab()
    {
        criticalText.SetText($"<color=#b71540>{UIViewLanguageType.DamageCritical.Text()}</color>", HeadingSize);
        criticalText.Layout(HeadingSize);
    }

    public bool IsCritical { get; private set; }

    public string Text => damageText.ToString();

    /// <summary>Where the number is drawn now, a critical hit's heading included, in the field's pixels.</summary>
    public Rect Bounds
    {
        get
        {
            var shown = Drawn();
            var centre = Pixels(WorldPosition) + Offset;
            return new Rect(centre.X + (shown.X * Scale.X), centre.Y + (shown.Y * Scale.Y), shown.Width * Scale.X,
                shown.Height * Scale.Y);
        }
    }

    // Every hit shows one, so it is written in place rather than made a string.
    public void SetDamageText(bool isCritical, BigInteger damage)
    {
        Span<char> text = stackalloc char[Util.DamageTextRoom + DigitsColor.Length + UnitColor.Length];
        if (!Util.TryWriteDamage(text, damage, DigitsColor, UnitColor, out var written))
        {
            throw new ArgumentOutOfRangeException(nameof(damage), "The damage is too long to show.");
        }

        Show(text[..written], Color.White, isCritical);
    }

    public void SetSingleText(string text, Color textColor) =>
        Show(text, textColor with { A = byte.MaxValue }, isCritical: false);

    // Played by its age rather than by a clip, so that a hail of hits starts nothing new. The newest text lies on top.
    protected override void OnFrame(float deltaTime)
    {
        var age = Age;
        if (age >= LifeSeconds)
        {
            ObjectPoolingManager.Instance.ReturnObject(this);
            return;
        }

        ShowAt(age);
        Layer = FieldLayer.Texts + (int)(AgeLayers * (1 - (age / LifeSeconds)));
    }

    protected override void Draw(DrawList list)
    {
        damageText.Draw(list, default, 0.5f, color, Theme.Ink);
        if (IsCritical)
        {
            criticalText.Draw(list, new Rect(0, -PeakSize * HeadingRaise, 0, 0), 0.5f, color, Theme.Cream);
        }
    }

    private void Show(ReadOnlySpan<char> text, Color textColor, bool isCritical)
    {
        IsCritical = isCritical;
        color = textColor;
        shownAt = World.Time.Now;
        damageText.SetText(text, PeakSize);
        damageText.Layout(PeakSize);

        var hit = Pixels(WorldPosition);
        var view = View(hit);
        isInACrowd = AnyOther();
        if (isInACrowd)
        {
            JoinOthersToTheCrowd();
            room = CrowdRoom();
            start = FreePlace(hit + new Vector2(0, -LiftInACrowd), view) + new Vector2(0, -LiftInACrowd);
            drift = new Vector2(0, -RiseInACrowd);
        }
        else
        {
            // A lone number is at its widest where its drift ends, so that is where it must be in sight.
            drift = RandomDrift();
            var end = DamageNumberLayout.KeepInView(hit.X + drift.X, Drawn().Width, view);
            start = new Vector2(end - hit.X - drift.X, -Lift);
        }

        ShowAt(0);
    }

    private float Age => (float)(World.Time.Now - shownAt);

    private void ShowAt(float age)
    {
        Offset = start + (drift * DriftShare(age));
        var size = age switch
        {
            < PopSeconds => PeakSize * Ease.InOutQuad.At(age / PopSeconds),
            < DriftSeconds => PeakSize,
            < SettledAt => float.Lerp(PeakSize, RestSize, Ease.OutQuad.At((age - DriftSeconds) / SettleSeconds)),
            < ShrinksAt => RestSize,
            _ => RestSize * (1 - Ease.OutSine.At((age - ShrinksAt) / ShrinkSeconds)),
        };
        Scale = new Vector2(size / PeakSize * (isInACrowd ? CrowdScale : 1));
    }

    private static float DriftShare(float age) => Ease.OutCubic.At(age / DriftSeconds);

    /// <summary>The number's drawing about its centre, a critical hit's heading included, before scaling.</summary>
    private Rect Drawn()
    {
        var number = damageText.Extent;
        var top = -number.Y / 2;
        var width = number.X;
        if (IsCritical)
        {
            top = Math.Min(top, (-PeakSize * HeadingRaise) - (criticalText.Extent.Y / 2));
            width = Math.Max(width, criticalText.Extent.X);
        }

        return new Rect(-width / 2, top, width, (number.Y / 2) - top);
    }

    // What a number in a crowd keeps for itself about its place: its drawing at the peak, its rise and a gap.
    private Rect CrowdRoom()
    {
        var shown = Drawn();
        var scale = CrowdScale;
        const float Gap = DamageNumberLayout.Gap;
        return new Rect(
            (shown.X * scale) - (Gap / 2),
            (shown.Y * scale) - RiseInACrowd - (Gap / 2),
            (shown.Width * scale) + Gap,
            (shown.Height * scale) + RiseInACrowd + Gap);
    }

    private float CrowdScale => IsCritical ? CriticalScaleInACrowd : ScaleInACrowd;

    // The sides of the view in the field's pixels, about a point in them.
    private (float Left, float Right) View(Vector2 hit)
    {
        var onCanvas = World.Get<Camera>().ToCanvas(WorldPosition).X;
        return (hit.X - onCanvas + Margin, hit.X - onCanvas + Display.Canvas.Width - Margin);
    }

    private ReadOnlySpan<Component> Siblings => Ancestor<Pool<Node>>()!.Children;

    private bool AnyOther()
    {
        foreach (var child in Siblings)
        {
            if (child is TextPrefab { IsActive: true } other && other != this)
            {
                return true;
            }
        }

        return false;
    }

    private void JoinOthersToTheCrowd()
    {
        foreach (var child in Siblings)
        {
            if (child is TextPrefab { IsActive: true, isInACrowd: false } other && other != this)
            {
                other.JoinTheCrowd();
            }
        }
    }

    // The first free place over the hit, clear of the texts out and of the monsters' bars; with none free, the oldest
    // text gives way.
    private Vector2 FreePlace(Vector2 hit, (float Left, float Right) view)
    {
        Span<Rect> taken = stackalloc Rect[ObjectPoolingManager.MaxDamageTexts + BarsAvoided];
        var bars = Bars(taken[..BarsAvoided]);
        var rooms = taken[bars..];
        while (true)
        {
            var count = 0;
            TextPrefab? oldest = null;
            foreach (var child in Siblings)
            {
                if (child is TextPrefab { IsActive: true } other && other != this && count < rooms.Length)
                {
                    rooms[count++] = other.Room;
                    oldest = oldest is null || other.shownAt < oldest.shownAt ? other : oldest;
                }
            }

            if (DamageNumberLayout.TryPlace(hit, room, view, taken[..(bars + count)], out var place) || oldest is null)
            {
                return place;
            }

            ObjectPoolingManager.Instance.ReturnObject(oldest);
        }
    }

    private static int Bars(Span<Rect> into)
    {
        var count = 0;
        var enemies = GameController.Instance.normalEnemyList;
        for (var i = 0; i < enemies.Count && count < into.Length; i++)
        {
            if (enemies[i].currentMonster.context is { IsActive: true, IsVisible: true } bar)
            {
                into[count++] = bar.Bounds;
            }
        }

        return count;
    }

    // A lone text that is joined shrinks where it stands and rises no further sideways.
    private void JoinTheCrowd()
    {
        isInACrowd = true;
        drift = new Vector2(0, -RiseInACrowd);
        start = Offset - (drift * DriftShare(Age));
        room = CrowdRoom();
        ShowAt(Age);
    }

    private Rect Room => DamageNumberLayout.RoomAt(Pixels(WorldPosition) + start, room);

    // The field's units are upwards, and a text's offset is in pixels downwards.
    internal static Vector2 Pixels(Point position) =>
        new((float)position.X * Camera.PixelsPerUnit, -(float)position.Y * Camera.PixelsPerUnit);

    private Vector2 RandomDrift()
    {
        var random = World.DecorRandom;
        var sideways = random.Range(0.2f, 0.4f) * (random.NextFloat() > 0.5f ? -1 : 1);
        return new Vector2(sideways, -random.Range(0.7f, 1f)) * Camera.PixelsPerUnit;
    }
}
