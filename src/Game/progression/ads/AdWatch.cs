namespace Kelvanto.Manager;

/// <summary>
/// An ad that has started, with what it earns fixed as it starts, so that an offer made while it plays is not what it
/// pays. Only <see cref="AdRewards.Begin"/> makes one.
/// </summary>
/// <param name="Kind">The ad being watched.</param>
/// <param name="Gold">The gold that it pays: the gold offer's for its ad, otherwise none.</param>
public sealed record AdWatch(AdmobType Kind, BigInteger Gold);
