/*
 * Stacks the side buttons in rows aligned to the end, with the tray between the menu button and
 * the gold offer. Clicks go to the method context, and what is dotted, open or visible is read
 * from the property context, so the view changes only when those sources do. PanelIconExpandActive
 * ties the menu button to the tray: it turns the arrow and shows the tray together.
 */
namespace Kelvanto.MainScene;

/// <summary>The buttons in the sky's corner, with a tray for those that are needed less often.</summary>
internal sealed class SideButtons(UIMainViewModel model) : View
{
    private const float Size = 100;

    private UIMainViewPropertyContext Context => model.propertyContext;

    private UIMainViewMethodContext Methods => model.methodContext;

    protected override Widget Build() =>
        Column(Space.Small,
                Row(Space.Small,
                    Side(Icons.Calendar, Methods.ClickDailyReward)
                        .Dotted(Context.DailyRewardNotification)
                        .Named("DailyReward"),
                    Side(Icons.Mail, Methods.ClickPostbox).Dotted(Context.PostboxNotification).Named("Postbox")),
                Row(Space.Small,
                    Side(SpritesController.Instance.adsIcon[0], Methods.ClickPopupAdsBuff).Named("AdsBuff"),
                    Side(Context.PanelIconExpandActive.Map(MenuArrow), Methods.ClickExpandPanel).Named("Menu")),
                Tray(),
                Row(Space.Small, new GoldOfferView(model.goldRewardButton), AutoBossTry()))
            .AlignedAcross(Align.End);

    /// <summary>
    /// Takes a source so that a fixed icon and the menu's changing arrow can share one kind of
    /// button.
    /// </summary>
    private static Button Side(Source<Sprite> picture, Action click) => IconButton(picture, Tone.Quiet, click, Size);

    private static Sprite MenuArrow(bool isOpen) => isOpen ? Icons.ArrowUp : Icons.ArrowDown;

    /// <summary>
    /// Gives two lines, the label and then the state in its own colour: crimson for on, white for
    /// off. The line break is part of the text, so the caption has to go into a paragraph.
    /// </summary>
    private static string AutoText(bool isOn) =>
        UIViewLanguageType.AutoBossTryLabel.Text() + "\n" + (isOn
            ? RichText.Colored(Theme.Crimson, UIViewLanguageType.AutoBossTryOn.Text())
            : RichText.Colored(Theme.White, UIViewLanguageType.AutoBossTryOff.Text()));

    /// <summary>
    /// Its four buttons are built with the rest and only shown or hidden. None of them closes the
    /// tray here; it stays up for as long as PanelIconExpandActive is true.
    /// </summary>
    private Flow Tray() =>
        Row(Space.Tiny,
                Side(Icons.Notice, Methods.ClickNotice).Named("Notes"),
                Side(Icons.PowerSave, Methods.ClickPowerSave).Named("PowerSave"),
                Side(Icons.Trophy, Methods.ClickLeaderboard).Named("Leaderboard"),
                Side(Icons.Settings, Methods.ClickSettings).Named("Settings"))
            .Skinned(Skin.Well with { Fill = Theme.Ink.Faded(0.8f) })
            .Padded(Space.Tiny)
            .Inset(top: Space.Large)
            .Blocking()
            .PoppingIn()
            .ShownWhen(Context.PanelIconExpandActive);

    /// <summary>
    /// Two separate flags are at work: BossAutoRetryButtonActive decides whether the button is
    /// seen, IsAutoBossTryOn its tone and caption. Hiding the button therefore does not switch the
    /// retry off, and a click changes the look only once the source has changed.
    /// </summary>
    private Button AutoBossTry() =>
        new Button(
                Context.IsAutoBossTryOn.Map(isOn => isOn ? Tone.Selected : Tone.Quiet),
                Methods.ClickAutoBossTry,
                Paragraph(Context.IsAutoBossTryOn.Map(AutoText), TextStyle.Tiny).Centered())
            .Named("AutoBossTry")
            .Sized(Size, Size)
            .Padded(new Insets(Top: Space.Tiny, Bottom: Space.Small))
            .ShownWhen(Context.BossAutoRetryButtonActive);
}
