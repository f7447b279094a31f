/*
 * Drives the intro by its buttons, from the choices between a guest and an account to the main
 * scene or back out. xUnit builds the class anew for each case, so the field starts a game, the
 * constructor waits for the choices and Dispose ends it, and no popup or typed name carries over.
 * The tests press through the dialogs in the order the intro opens them, then read the popups, the
 * screen's texts or the backend. Choose takes either way as far as the terms.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Tests.Intro;

public sealed class IntroTests : IDisposable
{
    private readonly Play game = Play.AtIntro();

    /// <summary>
    /// The field initializer has already started the game; waiting here lets each test press a
    /// choice as its first act.
    /// </summary>
    public IntroTests() => game.WaitUntil(() => game.Screen.IsShown("Guest"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_account_is_made_through_the_dialogs_and_a_weak_passphrase_is_explained()
    {
        game.Screen.Press("Account");
        game.Screen.Press("Intro.Terms/Agree");
        game.Screen.Type("Intro.Account/Name", "robin");
        game.Screen.Type("Intro.Account/Passphrase", "hhhhhhhhhh");
        game.Screen.Press("Intro.Account/Create");
        game.WaitUntil(() => game.Screen.TextOf("Intro.Account/Warning").Length > 0);
        // The warning may be broken over lines on the screen, so its breaks become spaces before
        // it is compared with the plain text.
        Assert.Equal(PopupAccountWeakPassphrase.Text(8), game.Screen.TextOf("Intro.Account/Warning").Replace('\n', ' '));

        game.Screen.Type("Intro.Account/Passphrase", " and cart");
        game.Screen.Press("Intro.Account/Create");
        game.Screen.Type("Intro.SignUpSetName/Name", "Robin");
        game.Screen.PressKey(Key.Enter);
        game.EnterMainScene();

        // The two names differ only in their capital, so a mix-up of the shown name and the
        // account name would fail here.
        Assert.Equal(("Robin", "robin"), (game.Backend.userInfo.Name, game.Backend.auth.user!.AccountName));
    }

    [Fact]
    public void In_the_account_dialog_tab_goes_from_the_name_to_the_passphrase()
    {
        game.Screen.Press("Account");
        game.Screen.Press("Intro.Terms/Agree");
        game.Screen.Type("Intro.Account/Name", "robin");
        game.Screen.PressKey(Key.Tab);
        // This typing names no field, unlike Screen.Type, so the words reach the passphrase only
        // if Tab has moved the focus there.
        game.World.Input.Type("horse and cart");
        game.Step();

        var dialog = game.World.Popups.All.OfType<PopupAccountModel>().Single();
        Assert.Equal(("robin", "horse and cart"), (dialog.AccountName.Value, dialog.Passphrase.Value));
    }

    [Theory]
    [InlineData("Guest", "FairPlay")]
    [InlineData("Account", "Storage")]
    public void Both_terms_must_be_agreed_to_on_either_way_in(string way, string term)
    {
        Choose(way);

        // The terms start out agreed to, as other tests pass them with Agree alone. One press of a
        // toggle therefore withdraws that term, and Agree must then leave the dialog standing.
        game.Screen.Press($"Intro.Terms/{term}/Toggle");
        game.Screen.Press("Intro.Terms/Agree");
        game.Wait(0.5);

        Assert.Equal("Intro.Terms", Assert.Single(game.World.Popups.All).Name);
    }

    [Theory]
    [InlineData("Guest", "Notice/Back")]
    [InlineData("Account", "Intro.Terms/Back")]
    [InlineData("Account", "Intro.Terms/Agree", "Intro.Account/Back")]
    [InlineData("Guest", "Notice/Confirm", "Intro.Terms/Agree", "Intro.SignUpSetName/Back")]
    public void Every_step_can_be_left_for_the_choices(params string[] presses)
    {
        Array.ForEach(presses, game.Screen.Press);
        game.Wait(1);

        Assert.Empty(game.World.Popups.All);
        Assert.True(game.Screen.IsShown("Guest"));
    }

    [Theory]
    [InlineData("Guest")]
    [InlineData("Account")]
    [InlineData("Account", "Intro.Terms/Agree")]
    [InlineData("Guest", "Notice/Confirm", "Intro.Terms/Agree")]
    public void The_back_key_leaves_every_step_for_the_choices_and_then_asks_whether_to_quit(params string[] presses)
    {
        Array.ForEach(presses, game.Screen.Press);
        game.Wait(0.5);
        // One press has to close whatever is open, even two dialogs in; the next, with nothing
        // open, brings up the quit question.
        game.Screen.PressKey(Key.Back);
        game.Wait(1);

        Assert.Empty(game.World.Popups.All);
        Assert.True(game.Screen.IsShown("Guest"));

        game.Screen.PressKey(Key.Back);
        game.Screen.Press("Main.Quit/Quit");
        Assert.True(game.World.IsQuitRequested);
    }

    [Theory]
    [InlineData("   ", PopupSignInSetNameText1)]
    [InlineData("<b>Bo", PopupSignInSetNameText1)]
    [InlineData("Taken", PopupSignInSetNameText2)]
    public void A_refused_name_is_explained_and_can_be_changed(string name, UIViewLanguageType reason)
    {
        // Gives the name in the last row an owner, so that it is refused for a different reason
        // than the blank one and the one with markup.
        game.AddRival("Taken", distance: 5, damagePerSecond: 0);
        Choose("Guest");
        game.Screen.Press("Intro.Terms/Agree");

        game.Screen.Type("Intro.SignUpSetName/Name", name);
        game.Screen.Press("Intro.SignUpSetName/Confirm");
        game.Wait(0.2);

        Assert.Equal(reason.Text(), ((Label)game.Screen.Find("Warning")).Text);
        Assert.True(((Button)game.Screen.Find("Intro.SignUpSetName/Confirm")).IsEnabled);
    }

    [Fact]
    public void A_load_that_ends_between_two_polls_still_leads_to_the_prompt_and_no_earlier_click_counts()
    {
        game.Screen.Press("Start");
        // Set straight after the press with no frame stepped between, so the intro meets the
        // finished load at its next look. The prompt must still be standing a second later, which
        // shows that the early press was not kept.
        game.Backend.authStatus = FirebaseAuthStatus.ReadyToPlay;

        game.Wait(1);

        Assert.True(game.Screen.IsShown("Prompt"));
    }

    /// <summary>
    /// Ends with the terms dialog open on both ways; only the guest's has a notice to confirm
    /// before it.
    /// </summary>
    private void Choose(string way)
    {
        game.Screen.Press(way);
        if (way == "Guest")
        {
            game.Screen.Press("Notice/Confirm");
        }
    }
}
