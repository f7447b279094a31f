namespace Blipdash.Desktop;

/// <summary>A picture kept in the atlas, or on its way there.</summary>
internal sealed class Picture
{
    /// <summary>Where it lies; null while it is being made, or when nothing of it is painted.</summary>
    public Region? Region { get; set; }

    public bool IsReady { get; set; }

    /// <summary>While it is being made.</summary>
    public RasterJob? Job { get; set; }

    /// <summary>The number of the last frame that showed it.</summary>
    public long LastShown { get; set; }
}
