/*
 * Builds the canvases that show the popup manager's three lists of toasts. Each stack is a fixed
 * set of ToastView places, and each place follows whichever toast is that far from the newest, so
 * toasts come and go without new widgets. The three look methods give a place its appearance and
 * receive sources, so that icon and text can change under them.
 */
namespace Kelvanto.Popups;

/// <summary>
/// Where toasts appear: messages and rewards over everything, the field's small change under the panels.
/// </summary>
internal static class ToastLayer
{
    /// <summary>
    /// Enough for the five toasts that age at normal speed and the one that was just hurried: the
    /// sixth from the newest is place 5, the last one here.
    /// </summary>
    private const int Places = 6;

    // Rewards show over the balances at the top, above the tallest dialog's title, newest first.
    private const int RewardPlaces = 2;

    private static readonly Skin MessageSkin = new(Theme.Ink.Faded(0.94f), 40);
    private static readonly Skin FieldGainSkin = Skin.Pill with { Fill = Theme.Ink.Faded(0.45f) };

    /// <summary>
    /// Field gains get a canvas one step below the display order, while rewards and messages share
    /// the toast canvas. Messages have only place 0, so a new message takes the place of the one
    /// before it.
    /// </summary>
    public static Canvas[] CanvasesOf(PopupManager manager) =>
    [
        new(
            CanvasOrder.Display - 1,
            Stack(manager.GameCurrencyNotifications, FieldGain, Align.Start, Places)
                .At(Align.Start, Align.End)
                .Inset(left: Space.Medium, bottom: 1240)),
        new(
            CanvasOrder.Toasts,
            Stack(manager.CurrencyNotifications, Reward, Align.Center, RewardPlaces, newestFirst: true)
                .Named("Rewards")
                .At(Align.Center, Align.Start)
                .Inset(top: Space.Small),
            new ToastView(manager.TextNotifications, place: 0, Message)
                .Named("Toast")
                .At(Align.Center, Align.Start)
                .Inset(left: Space.Huge, top: 880, right: Space.Huge)),
    ];

    /// <summary>
    /// Place 0 is the newest toast. With 3 places the column runs 2, 1, 0 from the top, so the
    /// newest is at the bottom; newestFirst gives 0, 1, 2 instead. Toasts beyond the last place
    /// aren't drawn but still age in their list.
    /// </summary>
    private static Flow Stack(
        NotificationsContext toasts,
        Func<Source<Sprite>, Source<string>, Widget> look,
        Align across,
        int places,
        bool newestFirst = false)
    {
        var order = Enumerable.Range(0, places);
        return Column(Space.Tiny,
                [.. (newestFirst ? order : order.Reverse()).Select(place => new ToastView(toasts, place, look))])
            .AlignedAcross(across);
    }

    /// <summary>
    /// Ignores the icon, which it takes only to fit the signature that ToastView expects of a look.
    /// </summary>
    private static Widget Message(Source<Sprite> icon, Source<string> text) =>
        Box(MessageSkin, Paragraph(text, TextStyle.Light).Centered()).Padded(Space.Large, Space.Medium);

    private static Widget Reward(Source<Sprite> icon, Source<string> text) =>
        Row(Space.Small, Icon(icon, 68), Text(text, TextStyle.Title))
            .Skinned(Skin.Pill)
            .Padded(Space.Large, Space.Tiny);

    private static Widget FieldGain(Source<Sprite> icon, Source<string> text) =>
        Row(Space.Tiny, Icon(icon, 38), Text(text, TextStyle.Small))
            .Skinned(FieldGainSkin)
            .Padded(new Insets(Left: Space.Tiny, Right: Space.Medium));
}
