/*
 * Lists a button for each CountryType value above a note about restarting. A click stores the
 * language in the settings and updates a bindable that the buttons' tones follow, so the highlight
 * moves without a rebuild.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>Chooses the language of the next start.</summary>
public sealed class PopupSelectLanguageModel : Popup
{
    /// <summary>
    /// Mirrors the stored setting for the buttons to watch. ClickSelectLanguage writes both, which
    /// keeps the highlight and the setting in step.
    /// </summary>
    private readonly Bindable<CountryType> chosen = new(Settings.Instance.ChosenLanguage);

    public void ClickSelectLanguage(CountryType language)
    {
        Settings.Instance.ChosenLanguage = language;
        chosen.Set(language);
    }

    protected override Widget CreateView() => Dialog.Of(
        this,
        PopupSelectLanguageTitle,
        Column(Space.Medium,
        [
            .. System.Enum.GetValues<CountryType>().Select(Choice),
            Paragraph(PopupSelectLanguageRestartText.Text(), TextStyle.Hint).Centered(),
        ]));

    private Button Choice(CountryType language) =>
        TextButton(
                LanguageController.Instance.GetLanguage(language),
                chosen.Is(language).Map(SelectionTone),
                () => ClickSelectLanguage(language))
            .Named(language.ToString());
}
