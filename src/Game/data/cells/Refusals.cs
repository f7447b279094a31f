namespace Kelvanto.Data;

/// <summary>Notes a request that a record turned down, for the developer: it stays out of the uploaded log.</summary>
internal static class Refusals
{
    public static void Note(string message) => World.Current.Logs.Append(nameof(GameLogType.Assert), message);
}
