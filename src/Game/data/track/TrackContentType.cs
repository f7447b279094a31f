namespace Kelvanto.Enum;

/// <summary>The kinds of track race. The member names are stored data.</summary>
public enum TrackContentType
{
    Track30 = 0,
    Track60 = 1,
    Track90 = 2,
    Track120 = 3,
    Track42195 = 4,
}
