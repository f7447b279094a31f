/*
 * Builds the references to single entries on the track boards, all through Entry, as board, then
 * span, then player id. Leaderboards queries collections of the same shape, so a change to the
 * path here has to be made there too.
 */
namespace Kelvanto.FB;

/// <summary>Where the track boards keep a player's entries: a course's, or the points', over a season or all time.</summary>
public static class TrackBoardPaths
{
    public const string PointBoard = "Point";
    public const string AllTimeBoard = "AllTimeHigh";

    /// <summary>
    /// Season 3 gives "Season3".
    /// </summary>
    public static string SeasonBoard(ulong season) => $"Season{season}";

    /// <summary>
    /// The course's ToString text is a path segment, so renaming a course would lead to different
    /// documents.
    /// </summary>
    public static DocumentRef SeasonEntry(this Firestore store, TrackContentType course, ulong season, string id) =>
        Entry(store, course.ToString(), SeasonBoard(season), id);

    public static DocumentRef AllTimeEntry(this Firestore store, TrackContentType course, string id) =>
        Entry(store, course.ToString(), AllTimeBoard, id);

    public static DocumentRef SeasonPointEntry(this Firestore store, ulong season, string id) =>
        Entry(store, PointBoard, SeasonBoard(season), id);

    public static DocumentRef AllTimePointEntry(this Firestore store, string id) =>
        Entry(store, PointBoard, AllTimeBoard, id);

    private static DocumentRef Entry(Firestore store, string board, string span, string id) =>
        store.db.Collection($"{Firestore.TrackBoards}/{board}/{span}").Document(id);
}
