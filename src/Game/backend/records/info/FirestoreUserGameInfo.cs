namespace Kelvanto.FB;

/// <summary>The coupons a player has redeemed, the items in their hands, and what they have been shown once.</summary>
public sealed class FirestoreUserGameInfo
{
    public const int NoItem = -1;

    public string[] Coupon { get; set; } = [];

    public int EquippedItem_Sword { get; set; } = NoItem;

    public int EquippedItem_Axe { get; set; } = NoItem;

    public int EquippedItem_Ring { get; set; } = NoItem;

    /// <summary>The preferences of what was shown once and paid for it, so that no device shows or pays it again.</summary>
    public string[] ShownOnce { get; set; } = [];
}
