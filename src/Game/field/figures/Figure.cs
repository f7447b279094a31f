namespace Kelvanto.Game;

/// <summary>The living picture of a unit: it breathes, runs, swings and flinches, and wears what it is given.</summary>
public class Figure : Node
{
    private const float HitSeconds = 0.2f;
    private const float PopSeconds = 0.1f;
    private const float SettleSeconds = 0.05f;
    private const float OutlineWidth = 6;

    private static readonly Vector2[] OutlineShifts = [new(-1, -1), new(1, -1), new(-1, 0.6f), new(1, 0.6f)];

    // So that a crowd doesn't march in step.
    private readonly double phase = World.Current.DecorRandom.Range(0f, 10f);
    private double hitAt = double.NegativeInfinity;
    private double poppedAt = double.NegativeInfinity;
    private float popScale = 1;

    // Looked up once for each sprite rather than once for every frame.
    private Drawing? drawing;

    public Sprite Sprite
    {
        get;
        set
        {
            field = value;
            drawing = null;
        }
    }

    /// <summary>Its size at rest.</summary>
    public float Size { get; set; } = 1;

    /// <summary>1 for a drawing that faces right, -1 for one that faces left.</summary>
    public int Facing { get; init; } = 1;

    public bool IsRunning { get; set; }

    /// <summary>How fast its legs go, 1 being a new player's pace.</summary>
    public float Tempo { get; set; } = 1;

    /// <summary>How far an attack has come, from 0 to 1.</summary>
    public float Attack { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>A glow around its shape, for berserkers.</summary>
    public Color? Outline { get; set; }

    /// <summary>Its extent at rest, in pixels about its feet.</summary>
    public Rect Bounds => Drawing.Box.Transformed(Matrix3x2.CreateScale(Size));

    protected Drawing Drawing => drawing ??= World.Content.GetDrawing(Sprite.Path);

    /// <summary>Flashes and recoils. Under a hail of hits it flickers rather than staying white.</summary>
    public void Flinch()
    {
        if (World.Time.Now - hitAt >= HitSeconds * 0.75)
        {
            hitAt = World.Time.Now;
        }
    }

    /// <summary>Swells to a size and settles back.</summary>
    public void Pop(float peak)
    {
        poppedAt = World.Time.Now;
        popScale = peak / Size;
    }

    protected override void OnDisabled()
    {
        hitAt = double.NegativeInfinity;
        Attack = 0;
        IsRunning = false;
    }

    protected override void Draw(DrawList list)
    {
        if (Sprite.IsNone)
        {
            return;
        }

        var now = World.Time.Now;
        var hit = (float)Math.Max(0, 1 - ((now - hitAt) / HitSeconds));
        var pose = new Pose((now * (IsRunning ? Tempo : 1)) + phase, IsRunning, Attack, hit, Facing);
        list.Transform = Matrix3x2.CreateScale(PopAt((float)(now - poppedAt))) * list.Transform;
        DrawBehind(list, pose);
        DrawOutline(list, pose);
        Puppet.Draw(list, Sprite, Drawing, Size, pose, Tint);
        DrawOver(list, pose);
    }

    protected virtual void DrawBehind(DrawList list, in Pose pose)
    {
    }

    protected virtual void DrawOver(DrawList list, in Pose pose)
    {
    }

    /// <summary>Draws something worn at a point of the drawing, so that it moves with the body or the head.</summary>
    protected void DrawWorn(DrawList list, in Pose pose, Sprite worn, Vector2 at, float scale, bool isOnHead)
    {
        var placement = Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(at)
            * (isOnHead ? Puppet.HeadMotion(Drawing, pose) : Matrix3x2.Identity)
            * Puppet.WholeMotion(Drawing, pose)
            * Matrix3x2.CreateScale(Size);
        list.Part(worn, DrawCommand.WholeDrawing, placement, scale * Size, Color.White);
    }

    private float PopAt(float age) => age < PopSeconds
        ? float.Lerp(1, popScale, Ease.OutQuad.At(age / PopSeconds))
        : float.Lerp(popScale, 1, Ease.OutQuad.At((age - PopSeconds) / SettleSeconds));

    private void DrawOutline(DrawList list, in Pose pose)
    {
        if (Outline is not { } color)
        {
            return;
        }

        var transform = list.Transform;
        foreach (var shift in OutlineShifts)
        {
            list.Transform = Matrix3x2.CreateTranslation(shift * OutlineWidth) * transform;
            Puppet.Draw(list, new Sprite(Sprite.Path, Look.Blank), Drawing, Size, pose, color);
        }

        list.Transform = transform;
    }
}
