/*
 * Builds the reveal screen once and lets bindings do the rest: the widgets stay while the model
 * swaps the kind and resets its slots. Opening, grid and single slot share one layered area and
 * are shown or hidden by the model's state. Presses go back to the model, which decides whether
 * they count.
 */
using System.Globalization;
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>
/// The reveal's screen: a heading with the ruby balance, the slots in rows of six (a single one larger, in the
/// middle), the switches and the buttons. It covers the whole screen and keeps every press from what lies beneath.
/// </summary>
internal sealed class PopupDrawRevealView(PopupDrawRevealModel model) : View
{
    private const float SlotSize = 160;
    private const float SingleSlotSize = 240;
    private const float SlotGap = 16;

    private static readonly Sprite Glow = new("effects/glow");
    private static readonly Sprite Rays = new("effects/rays");
    private static readonly Skin Backdrop = new(Theme.PanelDark);

    /// <summary>
    /// Before the first reveal the kind is null, which counts as not single, so the grid is the one
    /// on show.
    /// </summary>
    private Source<bool> IsSingle => model.Kind.Map(kind => kind?.Prizes.Count == 1);

    private Source<bool> IsPackage => model.Kind.Map(kind => kind?.IsPackage == true);

    /// <summary>
    /// The rays come first so that they lie behind the column, and clipping cuts off what turns
    /// past the screen's edge. The two placed heights match the heights of the controls and the
    /// button row; change them together.
    /// </summary>
    protected override Widget Build() =>
        Layers(
                Icon(Rays, 1400)
                    .With(rays => rays.Tint = Theme.Purple.Faded(0.25f))
                    .Spinning(seconds: 30)
                    .At(Align.Center, Align.Center),
                Column(Space.Large,
                        Heading(),
                        Layers(Opening(), Grid(), Single()).Growing(),
                        Place(Controls(), ButtonHeight),
                        Place(ButtonRow(), ButtonHeight + Space.Huge))
                    .Padded(Space.Large, Space.Huge))
            .Skinned(Backdrop)
            .Blocking()
            .With(it => it.ClipsChildren = true);

    // The switches and the buttons keep their room while they are away, so that nothing moves when they come and a
    // press meant for a switch during a retry still finds it.
    private static Widget Place(Widget content, float height) => Layers(content).Tall(height);

    /// <summary>
    /// The title is empty until a kind is set. The balance is mapped from its source, so a paid
    /// retry shows in it.
    /// </summary>
    private Widget Heading() =>
        Row(Space.Medium,
                Literal(model.Kind.Map(kind => kind?.Title ?? ""), TextStyle.Title).Named("Title").Growing(),
                Amount(
                        SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Ruby),
                        ManagerController.Instance.currencyManager.Balance(CurrencyDataType.Ruby)
                            .Map(rubies => Thousands((ulong)rubies)),
                        TextStyle.Title)
                    .Named("Balance"))
            .Tall(ButtonHeight);

    /// <summary>
    /// Visible from the start of each reveal until its slots begin to show, retries included.
    /// </summary>
    private Widget Opening() =>
        Icon(Glow, 520)
            .With(glow => glow.Tint = Theme.Gold)
            .Pulsing(0.12f, seconds: 0.4f)
            .PoppingIn()
            .At(Align.Center, Align.Center)
            .ShownWhen(model.IsOpening);

    /// <summary>
    /// Every slot gets a widget whatever the draw's size. With rows of six, index 7 is the second
    /// in the second row and is named Slot7.
    /// </summary>
    private Widget Grid() =>
        Column(SlotGap, [.. model.Slots.Index().Chunk(RevealTimings.SlotsPerRow).Select(row =>
                Row(SlotGap, [.. row.Select(slot => RevealSlotView.Of(slot.Item, SlotSize).Named($"Slot{slot.Index}"))])
                    .Centered())])
            .At(Align.Center, Align.Center)
            .HiddenWhen(IsSingle);

    /// <summary>
    /// Slot 0 has a widget here and another in the grid, both following the same state; IsSingle
    /// shows one and hides the other.
    /// </summary>
    private Widget Single() =>
        Layers(RevealSlotView.Of(model.Slots[0], SingleSlotSize).Named("Single").At(Align.Center, Align.Center))
            .ShownWhen(IsSingle);

    /// <summary>
    /// Follow tracks the fast switch inside the current kind, so the toggle moves when either the
    /// kind or the switch changes. ControlsShown stays true once set, so the package test is needed
    /// to hide the row when a package follows an ordinary draw.
    /// </summary>
    private Widget Controls() =>
        Row(Space.Large,
                Switch(UIViewAnimationSearchFriendsFastMode, "FastMode",
                        model.Kind.Follow(kind => kind?.FastReveal?.IsOn ?? false), model.ClickFastMode)
                    .ShownWhen(model.Kind.Map(kind => kind?.FastReveal is not null)),
                Switch(UIViewAnimationSearchFriendsAutoRetryMode, "AutoRetry", model.AutoRetry, model.ClickAutoRetry))
            .Centered()
            .Tall(ButtonHeight)
            .ShownWhen(model.ControlsShown.Combine(IsPackage, (shown, isPackage) => shown && !isPackage));

    private static Flow Switch(UIViewLanguageType caption, string name, Source<bool> isOn, Action<bool> change) =>
        Row(Space.Small, Text(caption.Text(), TextStyle.Strong), new Toggle(isOn, change).Named(name));

    /// <summary>
    /// Close and Confirm make the same call, and IsPackage picks which is seen. The whole row waits
    /// for ButtonsShown, which the model clears at every start.
    /// </summary>
    private Widget ButtonRow() =>
        Layers(
                Row(Space.Medium,
                        RetryButton(kind => kind.RetryCounts.Small, kind => kind.RetryTexts.Small)
                            .Named("RetrySmall")
                            .Growing(),
                        RetryButton(kind => kind.RetryCounts.Large, kind => kind.RetryTexts.Large)
                            .Named("RetryLarge")
                            .Growing(),
                        TextButton(ButtonBack.Text(), Tone.Danger, model.ClickClose).Named("Close").Growing())
                    .HiddenWhen(IsPackage),
                TextButton(ButtonConfirm.Text(), Tone.Buy, model.ClickClose)
                    .Named("Confirm")
                    .Wide(520)
                    .At(Align.Center, Align.Center)
                    .ShownWhen(IsPackage))
            .Tall(ButtonHeight + Space.Huge)
            .FadingIn(RevealTimings.ButtonsFade)
            .ShownWhen(model.ButtonsShown);

    /// <summary>
    /// Count and caption are functions of the kind because the button outlives it: each press and
    /// label reads the current one. The labels must allow a null kind, as they exist before the
    /// first reveal; the press need not, since the buttons show only after a kind is set.
    /// </summary>
    private Button RetryButton(Func<RevealKind, int> count, Func<RevealKind, UIViewLanguageType> caption) =>
        new(Tone.Buy, () => model.ClickRetry(count(model.Kind.Value!)), Column(Space.Tiny,
                Text(model.Kind.Map(kind => kind is null ? "" : caption(kind).Text()), TextStyle.Strong).Centered(),
                Amount(
                    SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Ruby),
                    model.Kind.Map(kind => kind is null ? "" : Thousands(kind.PriceOf(count(kind)))),
                    TextStyle.Small))
            .Centered())
        {
            Height = ButtonHeight + Space.Huge,
        };

    /// <summary>
    /// The invariant culture keeps the comma whatever the device's language: 12500 gives 12,500,
    /// and 0 gives 0.
    /// </summary>
    private static string Thousands(ulong amount) => amount.ToString("#,##0", CultureInfo.InvariantCulture);
}
