namespace Kelvanto.FB;

/// <summary>The amounts of the shop's currency rows: Database/ShopData.</summary>
public sealed class FirestoreShopDataTable
{
    public ulong[] RubyAmount { get; set; } = [];

    public ulong[] SapphireAmount { get; set; } = [];
}
