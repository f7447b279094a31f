/*
 * Adapts a finished item draw to the reveal popup, and serves as the base for package mails, which
 * override the title, retry and closing event. Each drawn item becomes one prize when the object
 * is made, and a paid retry returns a new reveal of the same item type.
 */
namespace Kelvanto.Popups;

/// <summary>The reveal of an item draw, and of the items of a package mail.</summary>
public class ItemReveal(ItemType kind, DrawOutcome<DrawItemData> drawn) : RevealKind
{
    public override int Asked => drawn.Asked;

    public override IReadOnlyList<RevealPrize> Prizes { get; } = [.. drawn.Drawn.Select(PrizeOf)];

    public override (int Small, int Large) RetryCounts => (10, 30);

    public override (UIViewLanguageType Small, UIViewLanguageType Large) RetryTexts =>
        (UIViewLanguageType.ItemUIViewSearch10Times, UIViewLanguageType.ItemUIViewSearch30Times);

    /// <summary>
    /// The last arm takes every type other than sword and axe.
    /// </summary>
    public override string Title => (kind switch
    {
        ItemType.Sword => UIViewLanguageType.ItemUIViewSearchSwordTitle,
        ItemType.Axe => UIViewLanguageType.ItemUIViewSearchAxeTitle,
        _ => UIViewLanguageType.ItemUIViewSearchRingTitle,
    }).Text();

    public override FastRevealSwitch FastReveal => Draws.Items.FastReveal;

    /// <summary>Retries always run fast, so only a first draw can run one by one.</summary>
    public bool IsRetry { get; init; }

    /// <summary>
    /// The popup reads this when it starts, and true overrides a fast switch that is off.
    /// </summary>
    public override bool ShowsAllAtOnce => IsRetry;

    public override ulong PriceOf(int count) => ItemDraws.PriceOf(count);

    /// <summary>
    /// IsRetry is set on the new reveal only, so this one keeps its own pace.
    /// </summary>
    public override RevealKind? Retry(int count) =>
        Draws.Items.Buy(kind, count, retry: true) is { } next ? new ItemReveal(kind, next) { IsRetry = true } : null;

    public override void Closed() => Events.SendEvent(GameEventType.CloseDrawItems);

    private static RevealPrize PrizeOf(DrawItemData item)
    {
        var sprites = SpritesController.Instance;
        var index = item.GetIndex();
        // Only Grade6 gets a finish; starCount counts from zero there, so 0 shows one star.
        return new RevealPrize(
            sprites.GetOpenedItemIcon(item.type, index),
            (int)item.grade,
            ItemConstants.GetGradeTextColor(item.grade),
            ItemConstants.GetEffectTimer(item.grade),
            item.isNew)
        {
            Finish = item.grade == ItemGradeType.Grade6
                ? new RevealFinish(sprites.GetItemOnlyIcon(item.type, item.starCount), item.starCount + 1)
                : null,
        };
    }
}
