namespace Kelvanto.FB;

/// <summary>One mail in a player's postbox.</summary>
public sealed class FirestorePostBox
{
    /// <summary>The document's id.</summary>
    [NotStored]
    public string UUID { get; set; } = "";

    /// <summary>Seconds until it expires.</summary>
    [NotStored]
    public double RemainTime { get; set; }

    public DateTime Created { get; set; }

    /// <summary>Its lifetime in hours, counted from <see cref="Created"/>.</summary>
    public ulong Expired { get; set; }

    /// <summary>The value of the <see cref="PostboxType"/> it pays.</summary>
    public int Type { get; set; }

    public ulong Amount { get; set; }

    /// <summary>The value of its title's <see cref="UIViewLanguageType"/>.</summary>
    public int Title { get; set; }

    /// <summary>A ready-made title, if it has one.</summary>
    public string? TitleText { get; set; }

    public bool IsCurrencyReward() => Type <= (int)PostboxType.ItemStone;
}
