namespace Kelvanto.Utils;

/// <summary>One hit, and the Unix time in milliseconds after which it no longer counts.</summary>
public readonly record struct DpsData(BigInteger Damage, long ExpireTimestamp);
