/*
 * Gives a race's time limit through a switch and its leaderboard title through a dictionary, both
 * keyed by TrackContentType, so a new kind of race needs an entry in each.
 */
namespace Kelvanto.Data;

/// <summary>The time limit and the leaderboard title of each kind of race.</summary>
public static class TrackConstants
{
    /// <summary>
    /// 2^31 seconds, about 68 years, is the limit for a value that the switch doesn't list.
    /// </summary>
    private const float NoTimeLimit = 2_147_483_648f;

    /// <summary>
    /// The five kinds all have an entry. Indexing with another value throws, whereas GetTrackTimer
    /// falls back to NoTimeLimit.
    /// </summary>
    public static IReadOnlyDictionary<TrackContentType, UIViewLanguageType> PopupTrackLeaderboardTitle { get; } =
        new Dictionary<TrackContentType, UIViewLanguageType>
        {
            [TrackContentType.Track30] = UIViewLanguageType.PopupLeaderboardTrack30Title,
            [TrackContentType.Track60] = UIViewLanguageType.PopupLeaderboardTrack60Title,
            [TrackContentType.Track90] = UIViewLanguageType.PopupLeaderboardTrack90Title,
            [TrackContentType.Track120] = UIViewLanguageType.PopupLeaderboardTrack120Title,
            [TrackContentType.Track42195] = UIViewLanguageType.PopupLeaderboardTrack42195Title,
        };

    /// <summary>The race's time limit in seconds.</summary>
    public static float GetTrackTimer(TrackContentType type) => type switch
    {
        TrackContentType.Track30 => 30,
        TrackContentType.Track60 => 60,
        TrackContentType.Track90 => 90,
        TrackContentType.Track120 => 120,
        TrackContentType.Track42195 => 242.195f,
        _ => NoTimeLimit,
    };
}
