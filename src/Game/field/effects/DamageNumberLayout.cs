namespace Kelvanto.Game;

/// <summary>
/// Where the damage numbers of a hail go: in two staggered rows over the hit, each in a room as wide as the number
/// itself, the nearest free place first, and never past the sides of the view. Positions are in the field's pixels,
/// downwards.
/// </summary>
internal static class DamageNumberLayout
{
    /// <summary>Pixels between two rows, and the finest step along one.</summary>
    public const float RowSpacing = 78;
    public const float Step = 40;

    /// <summary>Air kept clear around each number, so that two neighbours never touch.</summary>
    public const float Gap = 8;

    /// <summary>How far a place may stand from the hit: far to the left, over the companions; less to the right.</summary>
    private const int StepsLeft = 22;
    private const int StepsRight = 6;

    /// <summary>The places about the lifted hit, the nearest first; the upper row is offset by half a step.</summary>
    private static readonly Vector2[] Places = MakePlaces();

    /// <summary>
    /// The first place over a hit whose room clears every room taken, or false when there is none. A place that would
    /// cross a side of the view is moved inside it first.
    /// </summary>
    /// <param name="hit">The lifted hit.</param>
    /// <param name="room">The room of the new number about its place, its rise included.</param>
    /// <param name="view">The left and right sides of the view.</param>
    /// <param name="taken">The rooms of the numbers that are out.</param>
    /// <param name="place">The place, relative to the hit.</param>
    public static bool TryPlace(
        Vector2 hit, Rect room, (float Left, float Right) view, ReadOnlySpan<Rect> taken, out Vector2 place)
    {
        foreach (var candidate in Places)
        {
            var centre = new Vector2(KeepInView(hit.X + candidate.X, room.Width, view), hit.Y + candidate.Y);
            if (!Overlaps(RoomAt(centre, room), taken))
            {
                place = centre - hit;
                return true;
            }
        }

        place = default;
        return false;
    }

    public static Rect RoomAt(Vector2 place, Rect room) => room with { X = place.X + room.X, Y = place.Y + room.Y };

    /// <summary>Moves a centre so that a width stays between the sides, or centres it if it can't.</summary>
    public static float KeepInView(float centre, float width, (float Left, float Right) view)
    {
        var least = view.Left + (width / 2);
        var most = view.Right - (width / 2);
        return least > most ? (view.Left + view.Right) / 2 : Math.Clamp(centre, least, most);
    }

    private static bool Overlaps(Rect wanted, ReadOnlySpan<Rect> taken)
    {
        foreach (var other in taken)
        {
            if (other.Overlaps(wanted))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2[] MakePlaces()
    {
        var places = new List<(Vector2 Place, float Distance)>();
        for (var step = -StepsLeft; step <= StepsRight; step++)
        {
            for (var row = 0; row < 2; row++)
            {
                var x = (step + (row * 0.5f)) * Step;
                var y = -row * RowSpacing;

                // A place to the right counts as farther, where the monsters and the edge of the view are.
                var distance = (x < 0 ? -x : 2 * x) + (row * Step);
                places.Add((new Vector2(x, y), distance));
            }
        }

        return [.. places.OrderBy(place => place.Distance).Select(place => place.Place)];
    }
}
