namespace Kelvanto.Game;

/// <summary>A row of the crowd, 0 the farthest, and units along the road from the runners' spawn.</summary>
internal readonly record struct FriendPlace(int Row, float Along)
{
    /// <summary>Pixels between the rows, down into the road.</summary>
    private const float RowDepth = 28;

    /// <summary>How much smaller each row looks than the one in front of it.</summary>
    private const float RowShrink = 0.09f;

    /// <summary>How far below the ground line its feet are, in pixels.</summary>
    public float Depth => Row * RowDepth;

    /// <summary>Its size, the nearest row's being 1.</summary>
    public float Scale => 1 - ((FieldLayer.CrowdRows - 1 - Row) * RowShrink);
}
