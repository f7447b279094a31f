/*
 * Holds the state behind the settings dialog that PopupSettingView draws. Switches store
 * themselves when flipped, while volumes are heard as the slider moves but stored only when the
 * popup hides. Chat is connected or disconnected on hiding too, by comparing its switch with the
 * value noted on enabling.
 */
namespace Kelvanto.Popups;

/// <summary>Sound, chat and frame rate, and the way to the side popups.</summary>
public sealed class PopupSettingModel : Popup
{
    /// <summary>
    /// Whether chat was on when the popup was last enabled, for OnHidden to compare with.
    /// </summary>
    private bool chattingStatus;

    public PreferenceSwitch Music { get; } = new(SoundController.EnableBgmKey, fallback: true, SwitchMusic);

    public PreferenceSwitch Effects { get; } = new(SoundController.EnableEffectKey, fallback: true);

    public PreferenceSwitch Chatting { get; } = new(PhotonChatController.ChattingKey, fallback: true);

    public PreferenceSwitch LowQuality { get; } =
        new(FirebaseController.LowQualityModeKey, fallback: false, SwitchQuality);

    public Bindable<float> bgmVolume { get; } = new(1);

    public Bindable<float> effectVolume { get; } = new(1);

    public Bindable<string> languageText { get; } = new("");

    public void ClickSelectLanguage()
    {
        if (PopupManager.Instance.Open<PopupSelectLanguageModel>() is { } popup)
        {
            // Subscribed before Show, so that the caption is refreshed however soon the language
            // popup hides.
            popup.Hidden += ShowLanguage;
            popup.Show();
        }
    }

    protected override Widget CreateView() => new PopupSettingView(this);

    protected override void OnEnabled()
    {
        chattingStatus = Chatting.IsOn;
        // A volume that was never stored starts at 1. The stored values are put in before the
        // sound controller is subscribed below.
        bgmVolume.Set(World.Preferences.GetFloat(SoundController.BgmVolumeKey, fallback: 1));
        effectVolume.Set(World.Preferences.GetFloat(SoundController.EffectVolumeKey, fallback: 1));
        Own(bgmVolume.Subscribe(SoundController.Instance.SetBGMVolume));
        Own(effectVolume.Subscribe(SoundController.Instance.SetEffectVolume));
        ShowLanguage();
    }

    protected override void OnHidden()
    {
        World.Preferences.SetFloat(SoundController.BgmVolumeKey, bgmVolume.Value);
        World.Preferences.SetFloat(SoundController.EffectVolumeKey, effectVolume.Value);
        // Only the difference between opening and hiding counts: switching chat off and on again
        // in one visit leaves the connection alone.
        if (Chatting.IsOn && !chattingStatus)
        {
            PhotonChatController.Instance.Connect();
        }
        else if (!Chatting.IsOn && chattingStatus)
        {
            PhotonChatController.Instance.DisConnect();
        }
    }

    /// <summary>
    /// Runs after the switch has stored its new value. It is static because a property initialiser
    /// passes it, and those can't use instance members.
    /// </summary>
    private static void SwitchMusic(bool isOn)
    {
        if (isOn)
        {
            SoundController.Instance.PlayBGM(AudioBgmType.MainScene);
        }
        else
        {
            SoundController.Instance.StopBGM(instant: true);
        }
    }

    /// <summary>
    /// Takes effect at once; low quality means the lower-quality entry of the frame rate table.
    /// </summary>
    private static void SwitchQuality(bool isLow) =>
        World.Current.Display.TargetFrameRate =
            GameConstants.GameQualityValue[isLow ? GameQualityMode.Low : GameQualityMode.Normal];

    private void ShowLanguage() =>
        languageText.Set(LanguageController.Instance.GetLanguage(Settings.Instance.ChosenLanguage));
}
