namespace Kelvanto.Game;

/// <summary>Tightens the camera as the runners get faster, so that the fight never outruns the view.</summary>
internal sealed class CameraPace : Component
{
    private const double CheckInterval = 1;
    private const ulong NearlyTopSpeed = GameConstants.CHARACTER_MAX_SPEED - 500;

    protected override void OnStarted() => Every(CheckInterval, CheckInterval, CheckCameraMovement);

    private void CheckCameraMovement() => World.Get<Camera>().Smoothness = DataController.Instance.GetSpeed() switch
    {
        > NearlyTopSpeed => 0.03f,
        > 2000 => 0.06f,
        > 1000 => 0.12f,
        _ => 0.15f,
    };
}
