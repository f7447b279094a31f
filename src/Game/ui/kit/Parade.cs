namespace Kelvanto.UI;

/// <summary>
/// The backdrop of every screen on which the player waits: the scenery that they saw last, rolling by, with runners
/// and the first companions on its road.
/// </summary>
public sealed class Parade : Widget
{
    private const float GroundLine = 1380;
    private const float Size = 1.35f;
    private const float Spacing = 200;
    private const float SceneryPixelsPerSecond = 170;
    private const float MemberPixelsPerSecond = 110;

    private static readonly Sprite Runner = new($"runners/{CostumeType.Blipdashner}");

    // Every third place is a runner's.
    private static readonly Sprite[] Members =
    [
        .. Enumerable.Range((int)FriendsType.Slime, FriendsType.Banana - FriendsType.Slime + 1)
            .Select(type => new Sprite($"friends/{(FriendsType)type}"))
            .Chunk(2)
            .SelectMany(pair => pair.Append(Runner)),
    ];

    private readonly Scenery scenery = new(TilemapManager.LastTheme);

    protected override void Draw(DrawList list)
    {
        var now = World.Time.RealNow;
        var topMiddle = Display.Canvas.Center with { Y = 0 };
        list.Transform = Matrix3x2.CreateScale(GroundLine / FieldLayout.GroundLine, topMiddle);
        scenery.DrawSky(list);
        list.Transform = Matrix3x2.CreateTranslation(0, GroundLine - FieldLayout.GroundLine);
        scenery.DrawLand(list, now * SceneryPixelsPerSecond);
        for (var i = 0; i < Members.Length; i++)
        {
            var x = (float)(((now * MemberPixelsPerSecond) + (i * Spacing)) % (Members.Length * Spacing)) - Spacing;
            if (x < Bounds.Width + Spacing)
            {
                list.Transform = Matrix3x2.CreateTranslation(x, GroundLine);
                Puppet.Draw(list, Members[i], Size, new Pose(now + (i * 0.37), IsRunning: true), Theme.White);
            }
        }
    }
}
