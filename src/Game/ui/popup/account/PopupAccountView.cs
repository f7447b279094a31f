/*
 * Lays out the account dialog and wires it to PopupAccountModel, which holds the typed text, the
 * warning and the flag that enables the buttons. The view decides nothing about the outcome: its
 * buttons and the passphrase field call the model, whose changes come back through the bound
 * values.
 */
using Blipdash.Cloud.Protocol;
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>Two fields and what can be done with them.</summary>
internal sealed class PopupAccountView(PopupAccountModel model) : Dialog(model, PopupAccountTitle)
{
    protected override Widget Build()
    {
        // Built before the name field, though shown below it, because that field's Submit needs
        // this one to pass the focus to. Submitting here signs in and never creates an account. It
        // does not go through the disabled buttons, but the model ignores it while an answer is
        // pending.
        var passphrase = new TextInput(model.Passphrase)
        {
            Placeholder = PopupAccountPassphrase.Text(),
            MaxLength = Limits.LongestPassphrase,
            IsSecret = true,
            Submit = model.ClickSignIn,
        };
        var name = new TextInput(model.AccountName)
        {
            Placeholder = PopupAccountName.Text(),
            MaxLength = Limits.AccountNameLength,
            Submit = passphrase.TakeFocus,
        };
        name.TakeFocus();
        return Column(Space.Medium,
            Row(Space.Medium,
                Icon(Icons.Account, 120),
                Paragraph(PopupAccountDescribe.Text(), TextStyle.Light).Growing()),
            name.Named("Name"),
            passphrase.Named("Passphrase"),
            SignUpSteps.Warning(model.WarningText),
            Buttons(
                SignUpSteps.BackButton(model).EnabledWhen(model.ClickEnable),
                TextButton(PopupAccountCreate.Text(), Tone.Switch, model.ClickCreate)
                    .Named("Create")
                    .EnabledWhen(model.ClickEnable),
                TextButton(PopupAccountSignIn.Text(), Tone.Buy, model.ClickSignIn)
                    .Named("SignIn")
                    .EnabledWhen(model.ClickEnable)));
    }
}
