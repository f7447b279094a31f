namespace Kelvanto.FB;

/// <summary>
/// The three ways into the game: a saved sign-in, an account with a name and passphrase, and a guest. Each ends by
/// loading the player's game and setting <see cref="FirebaseAuthStatus.FinishSignIn"/>.
/// </summary>
public sealed class FbAuth(CloudConnection cloud, FirebaseController backend)
{
    public const string FirstOpenKey = "FirstOpen";

    /// <summary>The player has chosen a way in, and that flow does its own loading.</summary>
    private bool isNewUser;

    /// <summary>The preferences know nothing of the progress that is about to be loaded.</summary>
    private bool mustRestorePreferences;

    /// <summary>The account that was last signed in; a sign-out leaves it set.</summary>
    public CloudUser? user { get; private set; }

    public bool isSignedIn { get; private set; }

    /// <summary>Set while a signed-in account has no player yet and waits for a name to be chosen.</summary>
    public Bindable<FirebaseSignUpType?> AwaitingName { get; } = new(null);

    private static Preferences Preferences => World.Current.Preferences;

    public void Initialize()
    {
        if (Preferences.GetBool(FirstOpenKey, fallback: true))
        {
            ForgetSavedSignIn();
            Preferences.SetBool(FirstOpenKey, false);
        }

        cloud.Accounts.Listen(AuthStateChanged);
    }

    public void AnonymousSignUp(string nickName) =>
        Start(() => CreatePlayer(SignInAsGuest, nickName));

    /// <summary>Makes the player of an account that is signed in and has none.</summary>
    public void SignUp(string uuid, string nickName) =>
        Start(() => CreatePlayer(() => Task.FromResult(uuid), nickName));

    /// <summary>Signs in to an account. On success its game starts loading, or a name is awaited.</summary>
    public Task<AccountResult> SignInToAccount(string name, string passphrase) =>
        EnterAccount(() => cloud.Accounts.SignInAsync(name, passphrase));

    /// <summary>Makes a new account and signs in to it. On success a name is awaited.</summary>
    public Task<AccountResult> CreateAccount(string name, string passphrase) =>
        EnterAccount(() => cloud.Accounts.CreateAccountAsync(name, passphrase));

    /// <summary>Saves, then forgets the sign-in. Nothing is saved afterwards, so the caller ends the game.</summary>
    public void SignOut()
    {
        FirestoreBatchController.Instance.Close();
        cloud.Accounts.SignOutAsync().LogIfFailed("SignOut");
        cloud.Flush(FirestoreBatchController.Patience);
    }

    /// <summary>Gives the POST client a fresh token. After a failure it keeps the one it has.</summary>
    public async Task GetFirebaseToken()
    {
        try
        {
            NetworkController.Instance.token = await cloud.Accounts.GetTokenAsync();
        }
        catch (CloudException error)
        {
            LogController.LogFailure("GetFirebaseToken", error);
        }
    }

    private static void ShowFailure(UIViewLanguageType message, Action? tryAgain) =>
        World.Current.Get<INotices>().PopupNoticeAlarm(message.Text(), tryAgain);

    private void ForgetSavedSignIn()
    {
        // A guest can never sign in again: losing the preferences must not cost them their game.
        if (cloud.Accounts.CurrentUser is { AccountName: null })
        {
            mustRestorePreferences = true;
        }
        else
        {
            cloud.Accounts.SignOutAsync().LogIfFailed("SignOut");
        }
    }

    private void AuthStateChanged(CloudUser? current)
    {
        isSignedIn = current is not null;
        user = current ?? user;
        if (user is null)
        {
            backend.authStatus = FirebaseAuthStatus.NewUser;
        }
        else if (current is not null && !isNewUser)
        {
            Start(() => Enter(current));
        }
    }

    private void Start(Func<Task> flow) =>
        backend.Run(() => OfflineNotice.ShowWhileStalled(flow(), cloud.Reachability));

    private async Task<AccountResult> EnterAccount(Func<Task<CloudUser>> signIn)
    {
        isNewUser = true;
        try
        {
            var account = await signIn();
            mustRestorePreferences = true;
            Start(() => Enter(account));
            return AccountResult.SignedIn;
        }
        catch (CloudException error)
        {
            World.Current.DebugLog($"The account sign-in failed: {error.Message}");
            return error.Error switch
            {
                CloudError.Unauthenticated => AccountResult.WrongNameOrPassphrase,
                CloudError.AlreadyExists => AccountResult.NameInUse,
                CloudError.Invalid => AccountResult.NotAcceptable,
                CloudError.RateLimited => AccountResult.TooManyAttempts,
                _ => AccountResult.ServiceUnavailable,
            };
        }
    }

    private async Task<string> SignInAsGuest()
    {
        isNewUser = true;
        var guest = cloud.Accounts.CurrentUser is { AccountName: null } withoutPlayer
            ? withoutPlayer
            : await cloud.Accounts.SignInAnonymouslyAsync();
        return guest.Id;
    }

    private async Task CreatePlayer(Func<Task<string>> accountId, string nickName)
    {
        AwaitingName.Set(null);
        backend.authStatus = FirebaseAuthStatus.ProcessingSignUp;
        bool isNewPlayer;
        try
        {
            isNewPlayer = await backend.firestore.SignUp(await accountId(), nickName);
        }
        catch (CloudException error)
        {
            LogController.LogFailure("SignUp", error);
            backend.authStatus = FirebaseAuthStatus.NewUser;
            var message = error.Error == CloudError.AlreadyExists
                ? UIViewLanguageType.PopupSignInSetNameText2
                : UIViewLanguageType.PopupNoticeSignInFailedText;
            ShowFailure(message, tryAgain: null);
            return;
        }

        // A player who is new has nothing to restore; a rebuilt one keeps what this device knows, or is told it.
        mustRestorePreferences &= !isNewPlayer;
        await Enter(user!);
    }

    /// <summary>Loads the account's game, or asks for a name when it has none.</summary>
    private async Task Enter(CloudUser account)
    {
        try
        {
            if (await backend.firestore.CheckUUID(account.Id))
            {
                await Load(account.Id);
            }
            else if (await backend.firestore.HasPlayerDocuments(account.Id))
            {
                OfferToRebuild(account);
            }
            else
            {
                AskForName(account);
            }
        }
        catch (Exception error) when (error is CloudException or InvalidDataException)
        {
            // The sign-in choices are not offered here: a guest who took one would leave their game behind.
            LogController.LogFailure("SignIn", error);
            ShowFailure(UIViewLanguageType.PopupNoticeSignInFailedText, () => Start(() => Enter(account)));
        }
    }

    private async Task Load(string uuid)
    {
        if (!await backend.firestore.SignIn(uuid))
        {
            return;
        }

        await GetFirebaseToken();
        if (mustRestorePreferences)
        {
            RestoredPreferences.SetPlayerPrefs(Preferences, backend.userInfo.Distance, backend.userFriendsList);
        }

        backend.authStatus = FirebaseAuthStatus.FinishSignIn;
    }

    /// <summary>
    /// The user document is lost while the rest of the save stands. A new game would bury it, so the player is told,
    /// and may choose a name again to rebuild the user document from what is left.
    /// </summary>
    private void OfferToRebuild(CloudUser account)
    {
        LogController.Log(GameLogType.InGame, $"[SignIn] {account.Id} has documents but no user document");
        World.Current.Get<INotices>().PopupDamagedSave(() => AskForName(account));
    }

    private void AskForName(CloudUser account)
    {
        backend.firestore.uuid = account.Id;
        backend.authStatus = FirebaseAuthStatus.ProcessingSignUp;
        AwaitingName.Set(null);
        AwaitingName.Set(account.AccountName is null ? FirebaseSignUpType.Anonymous : FirebaseSignUpType.GooglePlay);
    }
}
