/*
 * Start stops the runner and raises a curtain, StartAnimation shows the retry button only for a
 * boss stage, HideMonsters swaps the map and the enemies once the field is covered, and
 * FinishAnimation starts the stage.
 */
namespace Kelvanto.Intro;

/// <summary>Takes the field to the distance that the player has chosen.</summary>
public sealed class UIViewAnimationMoveDistanceContext : UIViewAnimationContext
{
    /// <summary>
    /// Read once in Start, so the title, button, map and enemies agree even if
    /// gameManager.changedDistance moves meanwhile.
    /// </summary>
    private ulong changeDistance;

    public void Start()
    {
        SoundController.Instance.PlayEffect(AudioEffectType.MoveDistanceTeleport);
        Database.StopCharacterMove(true);
        changeDistance = gameManager.changedDistance;
        Start(new CurtainView(Util.DistanceTextFormat(changeDistance), HideMonsters));
    }

    protected override void StartAnimation() =>
        ModelController.Instance.mainViewModel.propertyContext.BossRetryButtonActive.Set(
            Util.IsBossStage(changeDistance));

    protected override void FinishAnimation() => Field.StartChangeDistanceStage();

    private void HideMonsters()
    {
        ManagerController.Instance.TilemapManager.ChangeMap(changeDistance, save: true);
        Field.ChangeActiveEnemy(changeDistance);
    }
}
