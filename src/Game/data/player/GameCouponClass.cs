namespace Kelvanto.Data;

/// <summary>A coupon code and the mail that it grants.</summary>
public sealed record GameCouponClass(string name, PostboxType postboxType, ulong amount);
