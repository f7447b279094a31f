namespace Kelvanto.Gallery;

/// <summary>The dungeons: their panel, the delve and its change of depth, and a delve explore run to its result.</summary>
public sealed class DungeonsAlbum : Album
{
    public override string Name => "dungeons";

    public override void Shoot(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        game.RestartAt(1_200);
        game.RestartAtDepth(4_321);
        game.OpenPanel<UIContentsViewModel>();
        studio.Snap(game, "Panel");

        game.Screen.Press("EnterDelve");
        game.WaitUntil(() => DelveDungeonManager.Instance.gameStatus == ContentsGameStatus.Playing);
        studio.Snap(game, "Delve", settle: 1);
        game.Screen.Press("DelveChangeDepth");
        studio.Snap(game, "ChangeDepth");
        game.Screen.Press("Back100");
        game.Screen.Press("Move");
        game.WaitUntil(() => game.Database.Play.IsRunning);

        game.Screen.Press("EnterExplore");
        studio.Snap(game, "ExploreEntry");
        game.Screen.Press("Depth2");
        game.WaitUntil(() => DelveExploreManager.Instance.gameStatus == ContentsGameStatus.Playing);
        for (var kill = 0; kill < 60; kill++)
        {
            game.KillFront();
        }

        studio.Snap(game, "ExploreRun", settle: 0.2);
        for (var kill = 0; kill < GameContents.DelveExploreMaxMonsterCount; kill++)
        {
            game.KillFront();
        }

        game.WaitUntil(() => game.Managers.popupManager.IsOpen("Main.DelveDungeonResult"));
        studio.Snap(game, "ExploreResult");
        game.Screen.Press("Main.DelveDungeonResult/Open");
        studio.Snap(game, "ExploreChests", settle: 2);
    }
}
