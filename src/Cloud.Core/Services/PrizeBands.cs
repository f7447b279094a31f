namespace Blipdash.Cloud.Core;

/// <summary>What a rank wins at the end of a race season.</summary>
internal sealed record Prize(long Ruby, long ItemStone);

/// <summary>
/// The prize table of the race, one document a band of ranks: "1" is one rank, "4-10" a range, "101+" every rank from
/// there on.
/// </summary>
internal sealed class PrizeBands
{
    private readonly List<(int First, int Last, Prize Prize)> bands;

    private PrizeBands(List<(int First, int Last, Prize Prize)> bands) => this.bands = bands;

    public static PrizeBands From(IEnumerable<StoredDocument> documents) =>
        new([.. documents.Select(document => Band(DocumentJson.Parse(document.Json)))]);

    public Prize? For(int rank) =>
        bands.Where(band => band.First <= rank && rank <= band.Last).Select(band => band.Prize).FirstOrDefault();

    // A band that can't be read stops the payment, which is tried again each minute until an operator mends it.
    private static (int First, int Last, Prize Prize) Band(Fields band)
    {
        var prize = new Prize(
            band.GetValueOrDefault("Ruby") as long? ?? 0,
            band.GetValueOrDefault("ItemStone") as long? ?? 0);
        string text = band.GetValueOrDefault("RankText") as string ?? "";
        string[] ends = text.TrimEnd('+').Split('-');
        if (ends.Length > 2 || !ends.All(end => int.TryParse(end, out int rank) && rank > 0))
        {
            throw CloudException.Invalid($"A prize band's ranks read \"{text}\"; write \"4\", \"4-10\" or \"101+\".");
        }

        int first = int.Parse(ends[0]);
        int last = text.EndsWith('+') ? int.MaxValue : int.Parse(ends[^1]);
        return (first, last, prize);
    }
}
