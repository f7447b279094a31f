/*
 * Puts together the components of the race's scene: a race mode made from the game database's Play
 * comes first, because the race controller takes it along with TrackRaces.
 */
namespace Kelvanto.Track;

/// <summary>What the race's scene is made of.</summary>
internal static class TrackSceneLayout
{
    public static Component[] Build(CloudConnection cloud)
    {
        var mode = new TrackRaceMode(GameDatabase.Instance.Play);
        return
        [
            new InternetAccessCheck(cloud.Reachability),
            new ContentsGameController(),
            new TrackGameController(mode, TrackRaces.Instance),
            new TrackFriendsManager(),
            new TrackUIViewAnimationManager(),
            new TrackUIMainViewModel(),
        ];
    }
}
