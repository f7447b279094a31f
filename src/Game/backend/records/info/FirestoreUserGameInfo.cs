namespace Kelvanto.FB;

/// <summary>The coupons a player has redeemed and the items in their hands.</summary>
public sealed class FirestoreUserGameInfo
{
    public const int NoItem = -1;

    public string[] Coupon { get; set; } = [];

    public int EquippedItem_Sword { get; set; } = NoItem;

    public int EquippedItem_Axe { get; set; } = NoItem;

    public int EquippedItem_Ring { get; set; } = NoItem;
}
