namespace Blipdash.Cloud;

/// <summary>Why a request failed.</summary>
public enum CloudError
{
    /// <summary>The server is out of reach. Reads fail with this; writes wait and are sent again.</summary>
    Offline,

    /// <summary>The database cannot answer just now. Reads fail with this; writes wait and are sent again.</summary>
    Unavailable,

    /// <summary>The disk that holds the save is full. Reads fail with this; writes wait and are sent again.</summary>
    DiskFull,

    /// <summary>
    /// The save can't be written: the file or its folder is read-only, or can't be opened. Reads fail with this; writes
    /// wait and are sent again.
    /// </summary>
    ReadOnly,

    /// <summary>The request is malformed, too large or holds a value of the wrong type.</summary>
    Invalid,

    /// <summary>Nobody is signed in, or the name, passphrase or token is wrong.</summary>
    Unauthenticated,

    /// <summary>The connection answers this itself, by renewing its token.</summary>
    TokenExpired,

    PermissionDenied,

    NotFound,

    /// <summary>The name is taken, or the player has signed up before.</summary>
    AlreadyExists,

    /// <summary>What a transaction read was changed before it could commit.</summary>
    Conflict,

    RateLimited,

    /// <summary>The save is damaged, or was made by a newer version. It has been left as it is.</summary>
    Damaged,

    /// <summary>The connection was disposed before the request was answered.</summary>
    Closed,

    Internal,

    /// <summary>
    /// Another game has signed in to the account since this one did, and plays it now. This connection writes nothing
    /// more until it signs in again.
    /// </summary>
    InPlayElsewhere,
}
