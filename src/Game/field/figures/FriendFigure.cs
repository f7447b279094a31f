namespace Kelvanto.Game;

/// <summary>A companion or what it throws; flushed and glowing as a berserker, and seeing stars when stunned.</summary>
public sealed class FriendFigure : Figure
{
    private const int StunStars = 3;
    private const float SlashLasts = 0.22f;

    private static readonly Color Flush = Color.Rgb(0xffc4b0);

    public bool IsStunned { get; set; }

    /// <summary>The colour of the arc that its weapon leaves in the air, if it fights hand to hand.</summary>
    public Color? Slash { get; set; }

    public void SetBerserker(bool isBerserker)
    {
        Tint = isBerserker ? Flush : Color.White;
        Outline = isBerserker ? Theme.Red : null;
    }

    protected override void DrawOver(DrawList list, in Pose pose)
    {
        if (IsStunned)
        {
            DrawStunStars(list, pose.Time);
        }
        else if (Slash is { } color && (pose.Attack - Pose.Impact + 0.05f) / SlashLasts is > 0 and < 1 and var age)
        {
            var at = new Vector2(Bounds.Right + 40 + (40 * age), Bounds.Y * 0.45f);
            Effects.Stamp(list, Effects.Slash, at, 1 + (0.3f * age), color.Faded(2 * (1 - age)), 30 + (50 * age));
        }
    }

    private void DrawStunStars(DrawList list, double time)
    {
        for (var star = 0; star < StunStars; star++)
        {
            var (sin, cos) = double.SinCosPi(2 * (time + ((double)star / StunStars)));
            var at = new Vector2((float)cos * 48, Bounds.Y + ((float)sin * 12));
            Effects.Stamp(list, Effects.Star, at, 0.5f + (0.1f * (float)sin), Theme.Gold);
        }
    }
}
