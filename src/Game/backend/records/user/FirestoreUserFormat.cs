namespace Kelvanto.FB;

/// <summary>A player's own document, at Users/{uuid}.</summary>
public sealed class FirestoreUserFormat
{
    public FirestoreUserFormat()
    {
    }

    /// <summary>The document of a player who signs up at <paramref name="now"/>.</summary>
    public FirestoreUserFormat(string uuid, DateTime now)
    {
        UUID = uuid;
        Created = now;
        Login = now;
        TrackTryCount = new FirestoreContentsTrack(now, GameConstants.TrackMaxTryCount);
        for (var slot = 0; slot < GameConstants.CONTENTS_SKILL_SLOT_COUNT; slot++)
        {
            ContentsSkillSlot[slot.ToString()] = slot < SkillConstants.FirstClosableSlot;
        }
    }

    public DateTime Created { get; set; }

    public string Name { get; set; } = "";

    public string UUID { get; set; } = "";

    public string Device { get; set; } = "";

    public string FcmToken { get; set; } = "";

    /// <summary>Written at sign-up only: the balance is in <see cref="FirestoreCurrency"/>.</summary>
    public ulong Gold { get; set; }

    public ulong Distance { get; set; }

    /// <summary>The sum of the best points over all tracks.</summary>
    public ulong TrackPoint { get; set; }

    public ulong DelveDistance { get; set; }

    public ulong GoldKey { get; set; }

    public int IconIndex { get; set; }

    public bool IsChatBan { get; set; }

    public DateTime Login { get; set; }

    public string OS { get; set; } = "";

    /// <summary>The best average damage per second, as decimal text.</summary>
    public string AverageDPS { get; set; } = "";

    public int MapDungeonCompleted { get; set; }

    /// <summary>Whether each slot is open, by its index as decimal text.</summary>
    public Dictionary<string, bool> ContentsSkillSlot { get; set; } = [];

    public FirestoreDailyReward DailyReward { get; set; } = new();

    public FirestoreContentsTrack TrackTryCount { get; set; } = new();

    public FirestoreDistancePath DistancePath { get; set; } = new();

    /// <summary>0 when the text is not a whole number.</summary>
    public BigInteger ParseAverageDPS() => BigInteger.TryParse(AverageDPS, out var value) ? value : BigInteger.Zero;
}
