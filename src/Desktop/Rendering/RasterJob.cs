namespace Blipdash.Desktop;

/// <summary>A drawing, or a group of it, to be rasterised at a size, and the picture that will hold it.</summary>
internal sealed class RasterJob(Picture target, Drawing drawing, Sprite sprite, int part, float pixelsPerUnit)
{
    private const int New = 0;
    private const int Ahead = 1;
    private const int Urgent = 2;
    private const int Started = 3;

    private int state;

    public Picture Target => target;

    public Drawing Drawing => drawing;

    public Sprite Sprite => sprite;

    public int Part => part;

    public float PixelsPerUnit => pixelsPerUnit;

    public bool IsNew => Volatile.Read(ref state) == New;

    /// <summary>Whether it should go into a queue now: it is new, or it becomes urgent.</summary>
    public bool Queue(bool isUrgent) => isUrgent
        ? Interlocked.CompareExchange(ref state, Urgent, New) == New
            || Interlocked.CompareExchange(ref state, Urgent, Ahead) == Ahead
        : Interlocked.CompareExchange(ref state, Ahead, New) == New;

    /// <summary>For a worker: whether it is the one to run it.</summary>
    public bool Start() =>
        Interlocked.CompareExchange(ref state, Started, Urgent) == Urgent
        || Interlocked.CompareExchange(ref state, Started, Ahead) == Ahead;
}
