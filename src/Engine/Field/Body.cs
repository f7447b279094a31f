namespace Blipdash.Engine;

/// <summary>A node with a box that others can touch, and that can fall onto the floor at y = 0.</summary>
public class Body : Node
{
    /// <summary>Decides what it meets; see <see cref="Physics.Watch"/>.</summary>
    public string Tag { get; init; } = "";

    /// <summary>The box stands on the body's position, moved by <see cref="BoxOffset"/>.</summary>
    public Point BoxSize { get; set; }

    public Point BoxOffset { get; set; }

    public bool CanTouch { get; set; } = true;

    /// <summary>
    /// While true, gravity and <see cref="Velocity"/> move it. Coming to rest on the floor clears it.
    /// </summary>
    public bool IsFalling { get; set; }

    public Point Velocity { get; set; }

    public double GravityScale { get; set; } = 1;

    /// <summary>The share of its speed that it keeps when it hits the floor.</summary>
    public double Bounciness { get; set; }

    /// <summary>Counts its activations, so that a pooled body is a stranger each time it comes back.</summary>
    internal int Life { get; private set; }

    internal bool IsListed { get; set; }

    /// <summary>Its tag as the physics numbers it, given when it is listed.</summary>
    internal int TagNumber { get; set; }

    public void Toss(Point velocity)
    {
        Velocity = velocity;
        IsFalling = true;
    }

    protected internal virtual void OnLanded()
    {
    }

    /// <summary>It has begun to touch a body that it watches for, when it was at the given place on its way.</summary>
    protected internal virtual void OnContact(Body other, Point at)
    {
    }

    private protected override void OnActivationChanged(bool active)
    {
        Life++;
        if (active)
        {
            World.Physics.Enlist(this);
        }
    }
}
