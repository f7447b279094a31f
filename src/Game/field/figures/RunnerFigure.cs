/*
 * Dress picks the costume's sprite and the size, and Figure.Draw then calls the hooks around the
 * body: the aura goes behind it, the horns over it.
 */
namespace Kelvanto.Game;

/// <summary>A runner in its costume; as a berserker, ablaze and horned.</summary>
public sealed class RunnerFigure : Figure
{
    private const float BerserkerSize = 1.25f;

    private static readonly Sprite Aura = new("runners/berserker-aura");
    private static readonly Sprite Horns = new("runners/berserker-horns");

    /// <summary>
    /// The path comes from the enum member's name, so renaming a member changes the drawing that is
    /// looked for.
    /// </summary>
    private static readonly IReadOnlyDictionary<CostumeType, Sprite> Costumes =
        System.Enum.GetValues<CostumeType>().ToDictionary(type => type, type => new Sprite($"runners/{type}"));

    private bool isBerserker;

    /// <summary>Tells the host which drawings a runner in this costume will need.</summary>
    public static void Expect(Display display, CostumeType costume)
    {
        display.Expect(Costumes[costume], inParts: true);
        // Figure draws an outline from the blank look of the same sprite.
        display.Expect(Costumes[costume] with { Look = Look.Blank }, inParts: true);
    }

    public void Dress(CostumeType costume, bool asBerserker)
    {
        Sprite = Costumes[costume];
        Size = asBerserker ? BerserkerSize : 1;
        isBerserker = asBerserker;
    }

    protected override void DrawBehind(DrawList list, in Pose pose)
    {
        if (isBerserker)
        {
            // The aura shares the body's pose and size, so the two move together.
            Puppet.Draw(list, Aura, Size, pose, Color.White);
        }
    }

    protected override void DrawOver(DrawList list, in Pose pose)
    {
        if (isBerserker)
        {
            // The horns go at the drawing's origin, unscaled but for Size, so their art must line
            // up with the runner's.
            DrawWorn(list, pose, Horns, Vector2.Zero, 1, isOnHead: true);
        }
    }
}
