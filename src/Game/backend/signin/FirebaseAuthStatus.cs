namespace Kelvanto.Enum;

/// <summary>How far signing in has come. The intro shows what each step calls for.</summary>
public enum FirebaseAuthStatus
{
    None = 0,
    DataLoading = 1,
    NewUser = 2,
    ReadyToPlay = 3,
    FinishSetName = 4,
    ProcessingSignUp = 5,
    FinishSignIn = 6,
    Cancel = 7,
}
