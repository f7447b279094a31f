namespace Blipdash.Engine;

/// <summary>A place or a move on the field, in units, y upwards. Doubles, because x grows without bound.</summary>
public readonly record struct Point(double X, double Y)
{
    public double Length => Math.Sqrt((X * X) + (Y * Y));

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public static Point operator *(Point point, double factor) => new(point.X * factor, point.Y * factor);

    /// <summary>At most a distance closer to the target, and exactly on it at the end.</summary>
    public Point Towards(Point target, double distance)
    {
        var way = target - this;
        return way.Length <= distance ? target : this + (way * (distance / way.Length));
    }
}
