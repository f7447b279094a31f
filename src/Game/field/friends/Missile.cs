namespace Kelvanto.Game;

/// <summary>How a projectile flies. Without an arc it goes straight, at the runners' speed.</summary>
/// <param name="Muzzle">Where it starts, in the pixels of the thrower's drawing.</param>
/// <param name="ArcSpeed">Units a second along the ground.</param>
/// <param name="ArcHeight">Units by which it rises above the straight line.</param>
internal sealed record Missile(Vector2 Muzzle, float ArcSpeed = 0, float ArcHeight = 0)
{
    public bool IsParabolic => ArcSpeed > 0;
}
