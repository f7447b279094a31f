/*
 * Adapts a finished relic draw to the reveal popup. With no fast switch and no glow, the slots
 * start together and each picture appears straight away.
 */
namespace Kelvanto.Popups;

/// <summary>The reveal of a relic draw: no grades, no glows, every slot at once.</summary>
public sealed class RelicReveal(DrawOutcome<RelicsType> drawn) : RevealKind
{
    public override int Asked => drawn.Asked;

    public override IReadOnlyList<RevealPrize> Prizes { get; } = [.. drawn.Drawn.Select(PrizeOf)];

    /// <summary>
    /// A small retry draws one relic, which the screen shows in its larger single slot.
    /// </summary>
    public override (int Small, int Large) RetryCounts => (1, RelicDraws.LargeCount);

    public override (UIViewLanguageType Small, UIViewLanguageType Large) RetryTexts =>
        (UIViewLanguageType.ItemUIViewSearch1Time, UIViewLanguageType.ItemUIViewSearch8Times);

    public override string Title => UIViewLanguageType.ItemUIViewRelicsDrawTitle.Text();

    /// <summary>
    /// Null also hides the fast mode toggle.
    /// </summary>
    public override FastRevealSwitch? FastReveal => null;

    public override bool ShowsAllAtOnce => true;

    public override ulong PriceOf(int count) => RelicDraws.PriceOf(count);

    public override RevealKind? Retry(int count) =>
        Draws.Relics.Buy(count, retry: true) is { } next ? new RelicReveal(next) : null;

    public override void Closed() => Events.SendEvent(GameEventType.CloseDrawRelics);

    /// <summary>
    /// The enum's value is the index into relicsIcon, so the two orders must agree. Zero glow
    /// seconds also rule out a burst.
    /// </summary>
    private static RevealPrize PrizeOf(RelicsType relic) =>
        new(SpritesController.Instance.relicsIcon[(int)relic], 0, Theme.Purple, 0, IsNew: false);
}
