/*
 * Picks a look and a leftward speed whenever it is enabled, moves by elapsed time, and hands
 * itself back to the pool above it once out of view.
 */
namespace Kelvanto.Game;

/// <summary>One cloud, placed relative to the view. It drifts left until it is out of sight.</summary>
internal sealed class CloudPrefab : Node
{
    public const double HalfWidth = 1.3;

    private static readonly Sprite[] Looks = [new("clouds/1"), new("clouds/2"), new("clouds/3"), new("clouds/4")];

    private Sprite look;
    private float speed;

    protected override void OnEnabled()
    {
        look = World.DecorRandom.Pick(Looks);
        speed = -World.DecorRandom.Range(0.5f, 1.1f);
    }

    protected override void OnFrame(float deltaTime)
    {
        Position += new Point(speed * deltaTime, 0);
        // Position is the cloud's middle, so its right edge has left the view only at -1.3.
        if (Position.X < -HalfWidth)
        {
            Ancestor<Pool<CloudPrefab>>()!.Release(this);
        }
    }

    protected override void Draw(DrawList list)
    {
        // Overwrites only the horizontal shift, which cancels the camera's travel and keeps the
        // height.
        list.Transform = list.Transform with { M31 = (float)Position.X * Camera.PixelsPerUnit };
        // Read at each draw, so clouds already in the sky take the new tint when the map changes.
        list.Sprite(look, Vector2.Zero, tint: World.Get<TilemapManager>().currentTilemap.CloudTint);
    }
}
