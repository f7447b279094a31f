namespace Kelvanto.Popups;

/// <summary>What the popups on the way to a new player have in common.</summary>
internal static class SignUpSteps
{
    /// <summary>Leaves the sign-up, which brings the title screen's choices back.</summary>
    public static Button BackButton(Popup step) =>
        TextButton(UIViewLanguageType.ButtonBack.Text(), Tone.Quiet, () => Leave(step)).Named("Back");

    /// <summary>What the back button and the back key do.</summary>
    public static void Leave(Popup step)
    {
        step.Hide();
        FirebaseController.Instance.authStatus = FirebaseAuthStatus.Cancel;
    }

    /// <summary>Why what was typed is refused. It keeps its room, so that the dialog doesn't jump.</summary>
    public static Label Warning(Source<string> text) =>
        Paragraph(text, TextStyle.Hint.In(Theme.Salmon)).Centered().Named("Warning").Tall(76);
}
