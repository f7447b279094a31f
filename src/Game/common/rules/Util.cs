using System.Globalization;

namespace Kelvanto.Utils;

/// <summary>The shared toolbox: how numbers and times read, dates, weighted rolls and what a distance holds.</summary>
public static class Util
{
    private const double KILLOMETERS = 1000;
    private const int SecondsPerMinute = 60;
    private const int LongestShownName = 10;
    private const int KoreanUtcOffsetHours = 9;
    private const ulong LapDistance = 10_000;

    private static readonly BigInteger SmallestDpsWithExponent = BigInteger.Pow(10, 20);
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // Korea keeps no summer time. As a zone its conversion stops at the calendar's ends, where adding hours throws.
    private static readonly TimeZoneInfo KoreanTime = TimeZoneInfo.CreateCustomTimeZone(
        "Korea", TimeSpan.FromHours(KoreanUtcOffsetHours), "Korea", "Korea");

    private static readonly ulong[] DoublingLevels = [100, 1_000, 10_000, 100_000, 200_000];
    private static readonly ulong[] BerserkerDoublingLevels = [100, 500, 1_000];

    private static readonly (ulong UpTo, int Boss, int StageBoss)[] BossFactors =
    [
        (500, 2, 5),
        (1_000, 3, 6),
        (1_500, 4, 8),
        (2_000, 6, 12),
        (2_500, 7, 14),
        (4_000, 9, 18),
        (ulong.MaxValue, 10, 20),
    ];

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static string ToUnitString(BigInteger value, string color)
    {
        if (value < ShortNumber.Smallest)
        {
            return value.ToString(Invariant);
        }

        var number = ShortNumber.Of(value);
        return $"{number.Digits}<color={color}>{number.Unit}</color>{number.Exponent}";
    }

    /// <summary>Room enough for a damage text's digits, unit and tags, besides its two colours.</summary>
    public const int DamageTextRoom = 64;

    public static string DamageString(BigInteger value, string textColor, string unitColor)
    {
        Span<char> text = stackalloc char[DamageTextRoom + textColor.Length + unitColor.Length];
        return TryWriteDamage(text, value, textColor, unitColor, out var written)
            ? new string(text[..written])
            : throw new ArgumentOutOfRangeException(nameof(value), "The damage is too long to show.");
    }

    /// <summary>Writes a hit's damage as <see cref="DamageString"/> reads it, allocating nothing short of 1e27.</summary>
    public static bool TryWriteDamage(
        Span<char> into, BigInteger value, string textColor, string unitColor, out int written)
    {
        var text = new SpanText(into);
        if (value < ShortNumber.Smallest)
        {
            text.Colored(textColor, value);
        }
        else if (ShortNumber.TryShorten(value, out var shown, out var unit))
        {
            text.Colored(textColor, shown, "N2");
            text.Colored(unitColor, unit);
        }
        else
        {
            var number = ShortNumber.Of(value);
            text.Colored(textColor, number.Digits);
            text.Colored(unitColor, number.Unit);
            text.Add(number.Exponent);
        }

        written = text.Length;
        return text.Fits;
    }

    /// <summary>Every digit up to twenty, then the exponent. Nothing dealt yet reads 0, not blank.</summary>
    public static string GetDPSTextFormat(BigInteger value)
    {
        if (value < SmallestDpsWithExponent)
        {
            return value.ToString("#,##0", Invariant);
        }

        var parts = value.ToString("E4", Invariant).Split('E');
        return $"{parts[0]}<color=#00FF6C>E{parts[1]}</color>";
    }

    public static string DistanceTextFormat(ulong distance) => distance >= KILLOMETERS
        ? string.Create(Invariant, $"{(float)(distance / KILLOMETERS):0.000}<color=#EE5A24>KM</color>")
        : string.Create(Invariant, $"{distance}<color=#4cd137>M</color>");

    public static string ConvertTrackPoint(ulong point) =>
        string.Create(Invariant, $"{point} <color=#84FF00>P</color>");

    public static string GetRankText(int rank) => Formatters.RankText(rank);

    public static string GetLevelText(ulong level, ulong maxLevel) => Formatters.LevelText(level, maxLevel);

    /// <summary>A countdown. One that has wrapped below zero reads as nothing.</summary>
    public static string GetTimerRemainText(ulong duration) => unchecked((int)duration) switch
    {
        < 0 => "",
        < SecondsPerMinute and var seconds => seconds.ToString(Invariant),
        var seconds => GetRemainTimeStr(seconds),
    };

    public static string GetRemainTimeStr(double totalSeconds)
    {
        var (minutes, seconds) = Math.DivRem((long)totalSeconds, SecondsPerMinute);
        return string.Create(Invariant, $"{minutes:00}:{seconds:00}");
    }

    public static string GetColorText(string color, string message) => $"<color=#{color}>{message}</color>";

    /// <summary>A long name cut short for display. A cut never parts the two halves of an emoji.</summary>
    public static string CheckNameLength(string name)
    {
        if (name.Length <= LongestShownName)
        {
            return name;
        }

        var kept = LongestShownName - 1;
        if (char.IsHighSurrogate(name[kept - 1]))
        {
            kept--;
        }

        return $"{name[..kept]}...";
    }

    public static bool ValidateName(string name) =>
        NameRules.Allow(name, Settings.Instance.countryCode, Settings.Instance.BannedWords);

    /// <summary>A UTC time as the device's clock would show it.</summary>
    public static string ConvertDatetimeToStr(DateTime utc) =>
        ToDeviceTime(utc).ToString("yyyy-MM-dd HH:mm", Invariant);

    /// <summary>A UTC date-time text as the player's time: Korea's under that country, else the device's.</summary>
    public static string GetLocalTime(string date) =>
        ToPlayerTime(DateTime.Parse(date, Invariant, DateTimeStyles.AdjustToUniversal)).ToString(Invariant);

    /// <summary>As <see cref="GetLocalTime"/>, for a text from outside, which may not be a date at all.</summary>
    public static bool TryGetLocalTime(string date, out DateTime local)
    {
        var isDate = DateTime.TryParse(date, Invariant, DateTimeStyles.AdjustToUniversal, out var utc);
        local = isDate ? ToPlayerTime(utc) : default;
        return isDate;
    }

    public static bool IsSameDate(DateTime source, DateTime dest) => source.Date == dest.Date;

    public static DateTime ConvertFromUnixTimestamp(double timestamp) => Epoch.AddSeconds(timestamp);

    /// <summary>Rolls an index, each as likely as its share of the weights.</summary>
    public static int GetPercentage(ReadOnlySpan<float> probs) =>
        Rolls.Weighted(probs, World.Current.Random.NextFloat());

    public static bool GetPercentageChance(float chance) => GetPercentage([chance, 100 - chance]) == 0;

    /// <summary>Rolls an integer between the two bounds, both included.</summary>
    public static BigInteger RandomInRange(RandomSource rng, BigInteger min, BigInteger max) =>
        BigInteger.Min(min, max) + Rolls.UpTo(rng, BigInteger.Abs(max - min));

    public static bool IsBossStage(ulong distance) =>
        distance > 0 && distance % GameConstants.BossDistThreshold == 0;

    public static MainGameStageType GetGameStage(ulong distance) =>
        (MainGameStageType)TilemapConstants.GetTilemapIndex(distance);

    /// <summary>The distance itself within the first lap; on later laps, the last distance of its theme.</summary>
    public static ulong GetStageDistance(ulong distance)
    {
        var themes = (ulong)TilemapConstants.GetTilemapIndex(distance) + 1;
        var themeEnd = (TilemapConstants.MapChangeThreshold * themes) - 1;
        var laps = distance == 0 ? 0 : (distance - 1) / LapDistance;
        return Math.Min(themeEnd, distance) + (laps * LapDistance);
    }

    /// <summary>How many times a runner power-up of this level has doubled its damage.</summary>
    public static int GetDamageMultiplier(ulong level) => CountReached(DoublingLevels, level);

    public static int GetBerserkerDamageMultiplier(ulong level) => CountReached(BerserkerDoublingLevels, level);

    public static BigInteger GetMonsterHP(ulong distance) => DistanceFormulas.MonsterHP(distance);

    public static BigInteger GetBossMonsterHP(ulong distance) => GetMonsterHP(distance) * FactorsAt(distance).Boss;

    public static BigInteger GetStageBossMonsterHP(ulong distance) =>
        GetMonsterHP(distance) * GetBossMonsterHPMultiplier(distance);

    public static int GetBossMonsterHPMultiplier(ulong distance) => FactorsAt(distance).StageBoss;

    private static DateTime ToPlayerTime(DateTime utc) => ToZone(
        utc, Settings.Instance.countryCode == CountryType.Kor ? KoreanTime : World.Current.Clock.LocalTimeZone);

    private static DateTime ToDeviceTime(DateTime utc) => ToZone(utc, World.Current.Clock.LocalTimeZone);

    private static DateTime ToZone(DateTime utc, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone);

    private static int CountReached(ulong[] steps, ulong level)
    {
        var reached = 0;
        while (reached < steps.Length && level >= steps[reached])
        {
            reached++;
        }

        return reached;
    }

    private static (ulong UpTo, int Boss, int StageBoss) FactorsAt(ulong distance)
    {
        var row = 0;
        while (distance > BossFactors[row].UpTo)
        {
            row++;
        }

        return BossFactors[row];
    }
}
