namespace Kelvanto.FB;

/// <summary>One chat message, which travels as the JSON text of this record.</summary>
public sealed record PhotonChatMessage
{
    /// <summary>Made by the sender; it tells an echo from a new message.</summary>
    public string MessageUUID { get; init; } = "";

    /// <summary>The sender's player id.</summary>
    public string UUID { get; init; } = "";

    public string Name { get; init; } = "";

    public int Rank { get; init; }

    public ulong Distance { get; init; }

    public string Message { get; init; } = "";

    public int Icon { get; init; }

    public string Date { get; init; } = "";
}
