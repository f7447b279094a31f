/*
 * Asks a new player for a name and starts the sign-up with it. Open records the kind of sign-up,
 * and SignUp later picks the backend call by it. NamePopup.Submit calls SignUp only after the name
 * is valid and not taken.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The last step of signing up.</summary>
public sealed class PopupSignUpSetNameModel : NamePopup
{
    private FirebaseSignUpType signInType;

    public static void Open(FirebaseSignUpType signInType)
    {
        // When no popup comes back, nothing happens. Otherwise the kind is set before Show, so a
        // press can't meet the default.
        if (PopupManager.Instance.Open<PopupSignUpSetNameModel>() is { } popup)
        {
            popup.signInType = signInType;
            popup.Show();
        }
    }

    public void ClickSignIn() => Submit(SignUp);

    protected override Widget CreateView() => new NameDialog(this, PopupSignInSetNameTitle, PopupSignInSetNameDescribe)
    {
        Back = SignUpSteps.BackButton(this),
        ConfirmCaption = Text(ButtonStart.Text(), TextStyle.Strong).Centered(),
        Confirm = ClickSignIn,
    };

    protected override void GoBack() => SignUpSteps.Leave(this);

    private Task SignUp(string name)
    {
        var backend = FirebaseController.Instance;
        Hide();
        if (signInType == FirebaseSignUpType.Anonymous)
        {
            backend.auth.AnonymousSignUp(name);
        }
        else
        {
            backend.auth.SignUp(backend.firestore.uuid, name);
        }

        return Task.CompletedTask;
    }
}
