namespace Kelvanto.FB;

/// <summary>What became of a line that the player sent.</summary>
public enum ChatSendResult
{
    Sent,

    /// <summary>Chat is switched off or the service is out of reach.</summary>
    NotConnected,

    /// <summary>The player sends faster than the service takes lines.</summary>
    TooQuick,
}
