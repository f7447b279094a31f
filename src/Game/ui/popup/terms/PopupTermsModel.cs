/*
 * Keeps the two agreements of a sign-up and decides where it goes next. Both start as agreed, and
 * the agree button follows their combination. The opener sets signInType first, since ClickAgree
 * chooses the next popup by it.
 */
namespace Kelvanto.Popups;

/// <summary>The two things that a new player agrees to, whichever way they come in.</summary>
public sealed class PopupTermsModel : Popup
{
    public FirebaseSignUpType signInType { get; set; }

    public Bindable<bool> AgreesToFairPlay { get; } = new(true);

    public Bindable<bool> AgreesToStorage { get; } = new(true);

    public Source<bool> AgreesToBoth => AgreesToFairPlay.Combine(AgreesToStorage, (first, second) => first && second);

    public override bool IsDismissible => false;

    /// <summary>
    /// Going back cancels the whole sign-up, just as the dialog's back button does.
    /// </summary>
    protected override void OnBack() => SignUpSteps.Leave(this);

    public void ClickAgree()
    {
        if (!AgreesToBoth.Value)
        {
            return;
        }

        // An anonymous player goes straight to choosing a name, others to the account popup first.
        if (signInType == FirebaseSignUpType.Anonymous)
        {
            PopupSignUpSetNameModel.Open(signInType);
        }
        else
        {
            PopupManager.Instance.Open<PopupAccountModel>()?.Show();
        }

        Hide();
    }

    protected override Widget CreateView() => new PopupTermsView(this);
}
