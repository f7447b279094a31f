namespace Kelvanto.Popups;

/// <summary>Where a draw that has been paid and stored goes to be shown.</summary>
public static class DrawReveal
{
    public static void Companions(DrawOutcome<DrawnCompanion> drawn) => Open(new CompanionReveal(drawn));

    public static void Items(ItemType kind, DrawOutcome<DrawItemData> drawn) => Open(new ItemReveal(kind, drawn));

    public static void Relics(DrawOutcome<RelicsType> drawn) => Open(new RelicReveal(drawn));

    /// <summary>The items of a claimed package; closing the reveal brings the next mail of a claim-all.</summary>
    public static void Package(PostboxReward reward) => Open(new PackageReveal(reward));

    // A draw is stored whether or not it is shown. One asked for while another is on screen waits its turn; one that
    // cannot be shown at all still says that it is over, so that the mails behind a package keep coming.
    private static void Open(RevealKind kind)
    {
        if (PopupManager.Instance.Open<PopupDrawRevealModel>() is { } reveal)
        {
            reveal.Reveal(kind);
        }
        else if (World.Current.Popups.All.OfType<PopupDrawRevealModel>().FirstOrDefault() is { } shown)
        {
            shown.RevealAfter(kind);
        }
        else
        {
            kind.Closed();
        }
    }
}
