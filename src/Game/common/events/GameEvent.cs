namespace Kelvanto.Utils;

/// <summary>
/// A <see cref="GameEventType"/> that carries a payload, so that its sender and its listeners agree on what it is.
/// Those that carry nothing are sent and heard by their <see cref="GameEventType"/> alone.
/// </summary>
public sealed class GameEvent<TPayload>
{
    internal GameEvent(GameEventType type) => Type = type;

    public GameEventType Type { get; }

    public override string ToString() => $"{Type} ({typeof(TPayload).Name})";
}

/// <summary>The events that carry something, each with what it carries.</summary>
public static class GameEvents
{
    public static readonly GameEvent<SkillType> GetNewSkill = new(GameEventType.GetNewSkill);

    public static readonly GameEvent<FriendsType> FindGrade5Friend = new(GameEventType.FindGrade5Friend);

    public static readonly GameEvent<PhotonChatMessage> ReceivedChatMessage = new(GameEventType.ReceivedChatMessage);

    /// <summary>The damage of one hit.</summary>
    public static readonly GameEvent<BigInteger> AttackMonster = new(GameEventType.AttackMonster);

    /// <summary>The player's distance rank, -1 when unranked.</summary>
    public static readonly GameEvent<int> RefreshLeaderboard = new(GameEventType.RefreshLeaderboard);

    public static readonly GameEvent<FriendsType> FindNewFriend = new(GameEventType.FindNewFriend);

    /// <summary>The list index of the claimed mail.</summary>
    public static readonly GameEvent<int> ReceivePostbox = new(GameEventType.ReceivePostbox);

    /// <summary>What a watched ad has paid and stored, for the display to show.</summary>
    public static readonly GameEvent<AdReward> AdRewarded = new(GameEventType.AdRewarded);

    /// <summary>How much of the auto-summon interval has passed, from 0 to 1.</summary>
    public static readonly GameEvent<double> AutoTouchTimer = new(GameEventType.AutoTouchTimer);

    public static readonly GameEvent<SkillType> UseSkill = new(GameEventType.UseSkill);
}
