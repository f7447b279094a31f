namespace Kelvanto.Enum;

/// <summary>The obstacles of the lane: a cone on the 30 and 60 second courses, a hurdle on the others.</summary>
public enum TrackObjectType
{
    TrafficCone = 0,
    Huddle = 1,
}
