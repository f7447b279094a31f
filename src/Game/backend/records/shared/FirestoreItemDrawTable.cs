namespace Kelvanto.FB;

/// <summary>The chances of the equipment draws: Database/ItemDropTable.</summary>
public sealed class FirestoreItemDrawTable
{
    public List<ulong> ExpThreshold { get; set; } = [];

    public List<double> StarDrawRate { get; set; } = [];

    /// <summary>The chance of each item grade, by the name of the draw level.</summary>
    public Dictionary<string, List<double>> Rate { get; set; } = [];
}
