namespace Kelvanto.Popups;

/// <summary>
/// The items of a claimed package mail, which were paid and stored at the claim and are rolled no second time.
/// Closing it brings the next mail of a claim-all.
/// </summary>
public sealed class PackageReveal(PostboxReward reward)
    : ItemReveal(ItemConstants.ConvertPostboxType(reward.Kind), new(reward.Items.Count, reward.Items))
{
    public override bool IsPackage => true;

    public override string Title => MailTexts.Title(reward.Mail);

    public override bool ShowsAllAtOnce => true;

    public override RevealKind? Retry(int count) => null;

    public override void Closed() => Events.SendEvent(GameEventType.CloseRewardPostboxPopup);
}
