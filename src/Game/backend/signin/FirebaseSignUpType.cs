namespace Kelvanto.Enum;

/// <summary>The way a new player signs up: as a guest, or with an account.</summary>
public enum FirebaseSignUpType
{
    Anonymous = 0,
    Gmail = 1,
    GooglePlay = 2,
    AppleGameCenter = 3,
}
