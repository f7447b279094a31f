namespace Kelvanto.UI;

/// <summary>Runners and the first companions, running along the bottom edge of its box without end.</summary>
public sealed class Parade(float size) : Widget
{
    private const float Spacing = 150;
    private const float PixelsPerSecond = 110;

    private static readonly Sprite Runner = new($"runners/{CostumeType.Blipdashner}");

    // Every third place is a runner's.
    private static readonly Sprite[] Members =
    [
        .. Enumerable.Range((int)FriendsType.Slime, FriendsType.Banana - FriendsType.Slime + 1)
            .Select(type => new Sprite($"friends/{(FriendsType)type}"))
            .Chunk(2)
            .SelectMany(pair => pair.Append(Runner)),
    ];

    protected override void Draw(DrawList list)
    {
        var outer = list.Transform;
        var spacing = Spacing * size;
        var now = World.Time.RealNow;
        for (var i = 0; i < Members.Length; i++)
        {
            var x = (float)(((now * PixelsPerSecond) + (i * spacing)) % (Members.Length * spacing)) - spacing;
            if (x < Bounds.Width + spacing)
            {
                list.Transform = Matrix3x2.CreateTranslation(x, Bounds.Height) * outer;
                Puppet.Draw(list, Members[i], size, new Pose(now + (i * 0.37), IsRunning: true), Color.White);
            }
        }
    }
}
