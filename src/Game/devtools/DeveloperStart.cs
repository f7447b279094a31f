namespace Kelvanto.Devtools;

/// <summary>
/// The game as a developer starts it: a player's game with the developer's panel laid over the main scene. Nothing
/// in a player's start leads here; only the developer's own program calls it.
/// </summary>
public static class DeveloperStart
{
    public static void Start(World world, CloudConnection cloud, GameOptions options, IScreenCapture capture) =>
        BlipdashGame.Start(world, cloud, options, () => [new DeveloperPanel(capture)]);
}
