namespace Kelvanto.Data;

/// <summary>What a damage check came to, and whether it beat the player's record.</summary>
public sealed record DamageCheckResult(BigInteger TotalDamage, BigInteger DamagePerSecond, bool IsNewRecord);
