namespace Kelvanto.Track;

/// <summary>
/// One obstacle on the lane: a cone on the short courses, a hurdle on the long ones. Its hit points grow with the
/// distance where it stands; a hit flashes it and pushes it back a little, and the last one topples it.
/// </summary>
public sealed class TrackObstacle
{
    /// <summary>Extra hit points in percent, by the distance modulo 6.</summary>
    public static readonly int[] HitPointBonus = [10, 20, 30, 50, 80, 130];

    public const float FlashSeconds = 0.12f;
    public const float ToppleSeconds = 0.45f;

    public TrackObstacle(TrackContentType course, ulong distance, float place)
    {
        Distance = distance;
        Place = place;
        Type = course is TrackContentType.Track30 or TrackContentType.Track60
            ? TrackObjectType.TrafficCone
            : TrackObjectType.Huddle;
        var hitPoints = HitPointsAt(distance);
        MaxHP = hitPoints;
        HP = hitPoints;
    }

    public TrackObjectType Type { get; }

    public ulong Distance { get; }

    /// <summary>Where it stands along the lane, in course steps from the start line.</summary>
    public float Place { get; }

    public BigInteger HP { get; private set; }

    public BigInteger MaxHP { get; }

    public bool IsDown { get; private set; }

    /// <summary>Seconds left of the white flash of the latest hit.</summary>
    public float Flash { get; private set; }

    /// <summary>Seconds since it toppled, which the lane shows as it falls.</summary>
    public float Toppled { get; private set; }

    public float HitPointProgress => MaxHP.IsZero ? 0 : (float)((double)HP / (double)MaxHP);

    public static BigInteger HitPointsAt(ulong distance)
    {
        var hitPoints = DataController.GetMonsterHP(distance);
        return hitPoints + (hitPoints * HitPointBonus[(int)(distance % 6)] / 100);
    }

    /// <summary>Takes a hit, and says whether it is the one that fells it. A fallen obstacle takes no more.</summary>
    public bool Damage(BigInteger amount)
    {
        if (IsDown)
        {
            return false;
        }

        Flash = FlashSeconds;
        if (amount >= HP)
        {
            HP = 0;
            IsDown = true;
            return true;
        }

        HP -= amount;
        return false;
    }

    /// <summary>Runs the flash and the fall on in game time.</summary>
    public void Advance(float seconds)
    {
        Flash = Math.Max(0, Flash - seconds);
        if (IsDown)
        {
            Toppled += seconds;
        }
    }
}
