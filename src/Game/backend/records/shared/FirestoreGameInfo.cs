namespace Kelvanto.FB;

/// <summary>Whether the service is open, and to which builds: Database/Game.</summary>
public sealed class FirestoreGameInfo
{
    public bool ServerDown { get; set; }

    public string ServerDownMessage { get; set; } = "";

    /// <summary>The lowest build number that is let in.</summary>
    public int AndroidVersionCode { get; set; }
}
