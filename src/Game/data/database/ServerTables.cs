namespace Kelvanto.Data;

/// <summary>The tables that the server keeps for every player, read once at sign-in.</summary>
public sealed class ServerTables
{
    /// <summary>The tables of the game that is running, which the session gives to the world.</summary>
    internal static ServerTables Current => World.Current.Get<ServerTables>();

    internal ItemTables Items { get; } = new();

    /// <summary>The "Game" document: whether the server is down, and the version that the game needs.</summary>
    public FirestoreGameInfo GameInfo { get; set; } = new();

    /// <summary>The rubies of each row of the currency shop.</summary>
    public ulong[] RubyAmounts { get; private set; } = [];

    /// <summary>The sapphires of each row of the currency shop.</summary>
    public ulong[] SapphireAmounts { get; private set; } = [];

    public List<FirestoreNotice> Notices { get; set; } = [];

    public string CurrentVersionNotes { get; set; } = "";

    public string NextVersionNotes { get; set; } = "";

    public void Load(FirestoreShopDataTable stored)
    {
        RubyAmounts = [.. stored.RubyAmount];
        SapphireAmounts = [.. stored.SapphireAmount];
    }

    /// <summary>One of the notices at random, in a country's language; empty when there are none.</summary>
    public string PickNotice(RandomSource random, CountryType country) =>
        Notices.Count == 0 ? "" : random.Pick(Notices).In(country);
}
