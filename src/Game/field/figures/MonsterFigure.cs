/*
 * Dress stores the variant and sets the sprite and size that Figure draws; DrawOver then lays
 * armour and crown over the finished body.
 */
namespace Kelvanto.Game;

/// <summary>A monster as its table dresses it: its size, its colour, a crown and armour.</summary>
public sealed class MonsterFigure : Figure
{
    /// <summary>
    /// An anchor's width is divided by this, so one 150 wide draws its piece at 1.5.
    /// </summary>
    private const float DressWidth = 100;

    private static readonly Sprite Crown = new("monsters/dress/crown");
    private static readonly Sprite Armour = new("monsters/dress/armour");

    private MonsterVariant? variant;

    public MonsterFigure() => Facing = -1;

    public void Dress(MonsterVariant look)
    {
        variant = look;
        Sprite = new Sprite(look.Art, Hue: look.Hue);
        Size = look.Scale;
    }

    protected override void DrawOver(DrawList list, in Pose pose)
    {
        // Nothing is worn before the first Dress, or where the anchor comes back null.
        if (variant is { Armour: true } && Drawing.Anchor("armour") is var (shoulder, shoulderWidth))
        {
            DrawWorn(list, pose, Armour, shoulder, shoulderWidth / DressWidth, isOnHead: false);
        }

        if (variant is { Crown: true } && Drawing.Anchor("crown") is var (head, headWidth))
        {
            DrawWorn(list, pose, Crown, head, headWidth / DressWidth, isOnHead: true);
        }
    }
}
