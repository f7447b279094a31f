/*
 * Adapts a finished companion draw to what the reveal popup asks of a kind. The prizes are built
 * with the object, the popup fills its slots from them, and a retry yields a new object instead of
 * changing this one.
 */
namespace Kelvanto.Popups;

/// <summary>The reveal of a companion search.</summary>
public sealed class CompanionReveal(DrawOutcome<DrawnCompanion> drawn) : RevealKind
{
    public override int Asked => drawn.Asked;

    /// <summary>
    /// Order matters: the prize at index 0 goes to slot 0, and so on.
    /// </summary>
    public override IReadOnlyList<RevealPrize> Prizes { get; } = [.. drawn.Drawn.Select(PrizeOf)];

    public override (int Small, int Large) RetryCounts => (10, 30);

    public override (UIViewLanguageType Small, UIViewLanguageType Large) RetryTexts =>
        (UIViewLanguageType.MediumButtonSearchFriends10, UIViewLanguageType.MediumButtonSearchFriends30);

    public override string Title => UIViewLanguageType.PopupSearchFriendstitle.Text();

    public override FastRevealSwitch FastReveal => Draws.Companions.FastReveal;

    public override ulong PriceOf(int count) => CompanionDraws.PriceOf(count);

    /// <summary>
    /// A refused purchase gives null, which leaves the current reveal on screen.
    /// </summary>
    public override RevealKind? Retry(int count) =>
        Draws.Companions.Buy(count, retry: true) is { } next ? new CompanionReveal(next) : null;

    public override void Closed() => Events.SendEvent(GameEventType.CloseFindFriend);

    /// <summary>
    /// Glow time and frame colour both come from the grade.
    /// </summary>
    private static RevealPrize PrizeOf(DrawnCompanion companion) => new(
        SpritesController.Instance.GetOpenedFriendIcon(companion.Grade, companion.Kind),
        (int)companion.Grade,
        FriendsConstants.GetGradeTextColor(companion.Grade),
        FriendsConstants.GetEffectTimer(companion.Grade),
        companion.IsNew)
    {
        IsAlive = true,
    };
}
