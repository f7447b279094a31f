using Blipdash.Cloud.Protocol;
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>Signs in to an account by name and passphrase, or makes one.</summary>
public sealed class PopupAccountModel : Popup
{
    public Bindable<string> AccountName { get; } = new("");

    public Bindable<string> Passphrase { get; } = new("");

    public Bindable<string> WarningText { get; } = new("");

    public Bindable<bool> ClickEnable { get; } = new(true);

    public override bool IsDismissible => false;

    public void ClickSignIn() => Run(() => Submit(FirebaseController.Instance.auth.SignInToAccount, isNew: false));

    public void ClickCreate() => Run(() => Submit(FirebaseController.Instance.auth.CreateAccount, isNew: true));

    protected override Widget CreateView() => new PopupAccountView(this);

    /// <summary>As the back button, which waits for an answer under way.</summary>
    protected override void OnBack()
    {
        if (ClickEnable.Value)
        {
            SignUpSteps.Leave(this);
        }
    }

    private string WarningOf(AccountResult result, bool isNew) => result switch
    {
        AccountResult.WrongNameOrPassphrase => PopupAccountWrong.Text(),
        AccountResult.NameInUse => PopupAccountInUse.Text(),

        // The service refuses a new account's weak passphrase as it refuses a name that won't do: say which it was.
        AccountResult.NotAcceptable when isNew && !Limits.IsStrongEnough(Passphrase.Value) =>
            PopupAccountWeakPassphrase.Text(Limits.ShortestPassphrase),
        AccountResult.NotAcceptable => PopupAccountNotAcceptable.Text(Limits.ShortestPassphrase),
        AccountResult.TooManyAttempts => PopupAccountTooManyAttempts.Text(),
        _ => PopupServiceUnavailable.Text(),
    };

    private async Task Submit(Func<string, string, Task<AccountResult>> enter, bool isNew)
    {
        if (!ClickEnable.Value)
        {
            return;
        }

        ClickEnable.Set(false);
        var result = await enter(AccountName.Value, Passphrase.Value);
        if (result == AccountResult.SignedIn)
        {
            Hide();
            return;
        }

        WarningText.Set(WarningOf(result, isNew));
        ClickEnable.Set(true);
    }
}
