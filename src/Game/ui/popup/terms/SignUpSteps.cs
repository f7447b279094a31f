namespace Kelvanto.Popups;

/// <summary>What the popups on the way to a new player have in common.</summary>
internal static class SignUpSteps
{
    /// <summary>Leaves the sign-up, which brings the title screen's choices back.</summary>
    public static Button BackButton(Popup step) =>
        TextButton(UIViewLanguageType.ButtonBack.Text(), Tone.Quiet, () =>
        {
            step.Hide();
            FirebaseController.Instance.authStatus = FirebaseAuthStatus.Cancel;
        }).Named("Back");

    /// <summary>Why what was typed is refused. It keeps its room, so that the dialog doesn't jump.</summary>
    public static Label Warning(Source<string> text) =>
        Paragraph(text, TextStyle.Hint.In(Theme.Salmon)).Centered().Named("Warning").Tall(76);
}
