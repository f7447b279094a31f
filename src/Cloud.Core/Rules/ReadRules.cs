/*
 * Decides from a path's segments and the player's id how much may be read, and cuts a user
 * document down to what a board may show.
 */
namespace Blipdash.Cloud.Core;

/// <summary>What a signed-in player may read. Whatever is not listed is denied.</summary>
internal static class ReadRules
{
    private static readonly string[] BoardFields =
        ["UUID", "Name", "IconIndex", "Distance", "TrackPoint", "AverageDPS"];

    /// <summary>
    /// The bare user collection opens as a board, while another player's document beneath it
    /// matches no arm and is refused.
    /// </summary>
    public static ReadAccess AccessTo(DocumentPath path, string player) => path.Segments switch
    {
        [DocumentPath.Users] => ReadAccess.PlayerBoard,
        [DocumentPath.Users, var owner, ..] when owner == player => ReadAccess.Everything,
        ["Database" or "Notice" or "UpdateNotice", ..] => ReadAccess.Everything,
        ["LeaderboardTrack", _, ..] => ReadAccess.TrackBoard,
        _ => throw new CloudException(CloudError.PermissionDenied, $"You may not read {path.Text}."),
    };

    public static StoredDocument BoardRow(StoredDocument user)
    {
        // A field that the document lacks is left out of the row.
        var row = DocumentJson.Parse(user.Json).Where(field => BoardFields.Contains(field.Key));
        return user with { Json = DocumentJson.Format(row.ToDictionary()) };
    }
}
