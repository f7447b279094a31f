namespace Kelvanto.Popups;

/// <summary>
/// What a reveal shows and what its buttons do, for one kind of draw. The draw has been paid and stored already; a
/// kind only tells the reveal how to show it, and pays its retries through the draws' own calls.
/// </summary>
public abstract class RevealKind
{
    /// <summary>The count paid for, which a retry asks for again at its own price.</summary>
    public abstract int Asked { get; }

    public abstract IReadOnlyList<RevealPrize> Prizes { get; }

    /// <summary>The heading; a package's comes from its mail, so it is shown literally.</summary>
    public abstract string Title { get; }

    /// <summary>The counts of the two retry buttons.</summary>
    public abstract (int Small, int Large) RetryCounts { get; }

    /// <summary>What the two retry buttons say.</summary>
    public abstract (UIViewLanguageType Small, UIViewLanguageType Large) RetryTexts { get; }

    /// <summary>The fast reveal that the reveal's switch shows; null for a kind that has none.</summary>
    public abstract FastRevealSwitch? FastReveal { get; }

    /// <summary>Whether the slots all start together, whatever the switch says.</summary>
    public virtual bool ShowsAllAtOnce => false;

    /// <summary>A package only shows what a mail held: no retries, no switches, only a confirm button.</summary>
    public virtual bool IsPackage => false;

    public abstract ulong PriceOf(int count);

    /// <summary>Pays and stores a retry; null when it was refused, and then the player has been told why.</summary>
    public abstract RevealKind? Retry(int count);

    /// <summary>What closing the reveal tells the rest of the game.</summary>
    public abstract void Closed();

    protected static DrawShop Draws => ManagerController.Instance.playerManager.Draws;

    protected static GameEventManager Events => GameEventManager.Instance;
}
