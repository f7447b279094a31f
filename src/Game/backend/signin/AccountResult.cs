namespace Kelvanto.Enum;

/// <summary>What came of the name and passphrase that a player typed into the account dialog.</summary>
public enum AccountResult
{
    SignedIn,
    WrongNameOrPassphrase,
    NameInUse,

    /// <summary>The name or the passphrase is too short or too long.</summary>
    NotAcceptable,
    TooManyAttempts,
    ServiceUnavailable,
}
