namespace Blipdash.Cloud.Core;

/// <summary>
/// Ranks a board as the games number it: equal scores share a rank, and the next score takes the next rank. A score
/// is read as the board's column holds it, so that 9000.0 ranks as the 9000 that players see.
/// </summary>
internal static class DenseRanks
{
    public static IEnumerable<(string Id, long Score, int Rank)> Of(
        IEnumerable<StoredDocument> descending,
        IndexedField scoredBy)
    {
        int rank = 0;
        long? last = null;
        foreach (var entry in descending)
        {
            long score = scoredBy.ValueIn(DocumentJson.Parse(entry.Json)) as long? ?? 0;
            if (score != last)
            {
                rank++;
                last = score;
            }

            yield return (DocumentPath.Split(entry.Path).Id, score, rank);
        }
    }
}
