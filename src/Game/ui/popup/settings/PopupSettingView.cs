/*
 * Lays out the settings dialog from the model's switches, volumes and language text. The sliders
 * write straight into the model's bindables, whose subscribers pass the volume on to the sound
 * controller. The remaining buttons open side popups or a support mail.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>A card of switches above the buttons of the side popups.</summary>
internal sealed class PopupSettingView(PopupSettingModel model) : Dialog(model, PopupSettingTitle)
{
    /// <summary>
    /// The language button takes the bindable itself as its caption, so it changes when the
    /// language popup hides, whereas the other captions are texts read once during the build. The
    /// contact button shows only when a support address is configured, since the mail would
    /// otherwise have no recipient.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Medium,
            Card(
                model.Music.CreateRow(
                    Icons.Music,
                    PopupSettingBGM,
                    new Slider(model.bgmVolume, model.bgmVolume.Set).Named("MusicVolume")),
                model.Effects.CreateRow(
                    Icons.Sound,
                    PopupSettingEffect,
                    new Slider(model.effectVolume, model.effectVolume.Set).Named("EffectVolume")),
                model.Chatting.CreateRow(Icons.TabChat, PopupSettingChatOnOffTitle),
                model.LowQuality.CreateRow(Icons.PowerSave, PopupSettingLowSpecModeTitle)),
            Buttons(
                PictureButton(Icons.Globe, model.languageText, Tone.Switch, model.ClickSelectLanguage)
                    .Named("SelectLanguage"),
                Opener<PopupOptimizationModel>(Icons.Settings, ButtonOptimization, "Optimization")),
            Buttons(
                Opener<PopupGameInformationModel>(Icons.Info, PopupGameInformationTitle, "GameInformation"),
                Opener<PopupCreditsModel>(Icons.Star, PopupSettingCreditsTitle, "Credits", Tone.Quiet)),
            Opener<PopupSignOutModel>(Icons.Exit, PopupSettingSignOut, "SignOut", Tone.Danger),
            PictureButton(Icons.Mail, PopupSettingContactTitle.Text(), Tone.Quiet, SupportMail.Open)
                .Named("Contact")
                .ShownWhen(SupportMail.HasAddress),
            Text(World.Device.AppVersion, TextStyle.Hint).Centered());

    /// <summary>
    /// Makes a button that opens and shows the popup of type T on each click. Open may give null,
    /// in which case the click does nothing. Without a tone the button takes Tone.Switch, and the
    /// name is what identifies it in the widget tree.
    /// </summary>
    private static Button Opener<T>(Sprite picture, UIViewLanguageType caption, string name, Tone? tone = null)
        where T : Popup =>
        PictureButton(picture, caption.Text(), tone ?? Tone.Switch, () => PopupManager.Instance.Open<T>()?.Show())
            .Named(name);
}
